using System.Runtime.Serialization;
using Prickle.Game.Saving;

namespace Prickle.Benchmarks.Save;

/// <summary>Records the benchmark's classes as the save file names them, so both sides write the same bytes.</summary>
internal sealed class SaveNameBinder : SerializationBinder
{
    public override void BindToName(Type serializedType, out string? assemblyName, out string? typeName)
    {
        if (serializedType.Namespace == typeof(SaveNameBinder).Namespace)
        {
            assemblyName = SaveRecordCatalog.LIBRARY;
            typeName = serializedType.Name;
            return;
        }
        assemblyName = null;
        typeName = null;
    }

    public override Type? BindToType(string assemblyName, string typeName)
        => assemblyName == SaveRecordCatalog.LIBRARY ? typeof(SaveNameBinder).Assembly.GetType($"{typeof(SaveNameBinder).Namespace}.{typeName}") : null;
}
