// Two folders that reach others only inside method bodies, and one that keeps a type of the root
// namespace itself, for the folder dependency tests.

namespace FolderFixture
{
    public sealed class Shared;
}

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
    public sealed class Thing
    {
        public Shared? Kept { get; set; }
    }
}
