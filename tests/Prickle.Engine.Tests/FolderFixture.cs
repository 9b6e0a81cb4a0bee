// Two folders that reach others only inside method bodies, for the folder dependency tests.

namespace FolderFixture.Built
{
    public static class Builder
    {
        public static void Build() => _ = new Made.Part().GetHashCode();
    }
}

namespace FolderFixture.Made
{
    public sealed class Part;
}

namespace FolderFixture.Asked
{
    public static class Asker
    {
        public static bool Ask() => Find<Named.Thing>() is null;

        private static T? Find<T>() where T : class => null;
    }
}

namespace FolderFixture.Named
{
    public sealed class Thing;
}
