namespace Prickle.Game.Tests.Scripts.Saving;

/// <summary>Save files the .NET binary formatter wrote (see the compatibility tests), copied beside the tests.</summary>
internal static class Fixtures
{
    public const string IdA = "0f8fad5b-d9cb-469f-a165-70867728950e";
    public const string IdB = "7c9e6679-7425-40de-944b-e07fc1f90ae7";
    public const string IdC = "3d6f4a8e-2b1c-4e5f-9a7b-8c0d1e2f3a4b";

    public static string PathOf(string name) => Path.Combine(AppContext.BaseDirectory, "Fixtures", name + ".bin");

    public static byte[] Bytes(string name) => File.ReadAllBytes(PathOf(name));
}
