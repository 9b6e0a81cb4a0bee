using System.Reflection;
using System.Reflection.Emit;

namespace Prickle.Testing;

/// <summary>
/// How an assembly's folders (its namespaces under a root) use each other, read from signatures
/// and from method bodies, so a fully qualified name in code counts as much as a using; the first
/// cycle among them; and the uses a list of allowed edges does not name.
/// </summary>
public static class FolderGraph
{
    /// <summary>The folder name given to types declared in the root namespace itself, outside any folder.</summary>
    public const string Root = "(root)";

    /// <summary>The first cycle of folders, as a path that ends where it began, or null; with the type that shows each step.</summary>
    public static string? Cycle(Assembly assembly, string root)
    {
        ArgumentNullException.ThrowIfNull(assembly);
        var graph = Of(assembly, root);
        var cycle = FindCycle(graph.ToDictionary(p => p.Key, p => (IEnumerable<string>)p.Value.Keys));
        return cycle is null ? null : string.Join(", ", cycle.Zip(cycle.Skip(1), (from, to) => $"{from} -> {to} ({graph[from][to]})"));
    }

    /// <summary>Folder to the folders it uses, each with one type that shows the reference.</summary>
    public static Dictionary<string, Dictionary<string, string>> Of(Assembly assembly, string root)
    {
        var graph = new Dictionary<string, Dictionary<string, string>>();
        foreach (var type in assembly.GetTypes())
        {
            if (Folder(type, root) is not { } from) continue;
            if (!graph.TryGetValue(from, out var edges)) graph[from] = edges = [];
            foreach (var used in References(type))
            {
                if (Folder(used, root) is { } to && to != from) edges.TryAdd(to, $"{type.FullName} uses {used.FullName}");
            }
        }
        return graph;
    }

    /// <summary>
    /// Each use of a folder by another that <paramref name="allowed"/> (folder to the folders it may
    /// use) does not list, as "from -> to (the type that shows it)"; a folder missing from the list may use none.
    /// </summary>
    public static List<string> Unallowed(Assembly assembly, string root, IReadOnlyDictionary<string, string[]> allowed)
    {
        ArgumentNullException.ThrowIfNull(allowed);
        return [.. Of(assembly, root)
            .SelectMany(p => p.Value.Where(e => !allowed.GetValueOrDefault(p.Key, []).Contains(e.Key)).Select(e => $"{p.Key} -> {e.Key} ({e.Value})"))
            .Order(StringComparer.Ordinal)];
    }

    /// <summary>The edges <paramref name="allowed"/> lists that no type uses any more, as "from -> to".</summary>
    public static List<string> Unused(Assembly assembly, string root, IReadOnlyDictionary<string, string[]> allowed)
    {
        ArgumentNullException.ThrowIfNull(allowed);
        var graph = Of(assembly, root);
        return [.. allowed.SelectMany(p => p.Value.Where(to => !graph.GetValueOrDefault(p.Key, []).ContainsKey(to)).Select(to => $"{p.Key} -> {to}"))];
    }

    private static string? Folder(Type type, string root)
    {
        var ns = type.Namespace;
        if (ns is not null && ns + "." == root) return Root;
        if (ns is null || !ns.StartsWith(root, StringComparison.Ordinal)) return null;
        var rest = ns[root.Length..];
        var dot = rest.IndexOf('.', StringComparison.Ordinal);
        return dot < 0 ? rest : rest[..dot];
    }

    public static List<string>? FindCycle(Dictionary<string, IEnumerable<string>> graph)
    {
        var done = new HashSet<string>();
        var path = new List<string>();
        foreach (var start in graph.Keys)
        {
            if (Visit(start) is { } cycle) return cycle;
        }
        return null;

        List<string>? Visit(string node)
        {
            var at = path.IndexOf(node);
            if (at >= 0) return [.. path.Skip(at), node];
            if (!done.Add(node)) return null;
            path.Add(node);
            foreach (var next in graph.GetValueOrDefault(node, []))
            {
                if (Visit(next) is { } cycle) return cycle;
            }
            path.RemoveAt(path.Count - 1);
            return null;
        }
    }

    private const BindingFlags Declared = BindingFlags.Public | BindingFlags.NonPublic | BindingFlags.Instance | BindingFlags.Static | BindingFlags.DeclaredOnly;

    private static IEnumerable<Type> References(Type type)
    {
        var found = new List<Type>();
        if (type.BaseType is { } baseType) found.Add(baseType);
        found.AddRange(type.GetInterfaces());
        found.AddRange(type.GetCustomAttributesData().Select(a => a.AttributeType));
        foreach (var field in type.GetFields(Declared)) found.Add(field.FieldType);
        foreach (var property in type.GetProperties(Declared)) found.Add(property.PropertyType);
        foreach (var method in type.GetMethods(Declared).Cast<MethodBase>().Concat(type.GetConstructors(Declared)))
        {
            found.AddRange(method.GetParameters().Select(p => p.ParameterType));
            if (method is MethodInfo info) found.Add(info.ReturnType);
            found.AddRange(BodyReferences(method));
        }
        return found.SelectMany(Unwrap);
    }

    private static IEnumerable<Type> Unwrap(Type type)
    {
        if (type.HasElementType) return Unwrap(type.GetElementType()!);
        if (!type.IsGenericType || type.IsGenericTypeDefinition) return [type];
        return type.GetGenericArguments().SelectMany(Unwrap).Append(type.GetGenericTypeDefinition());
    }

    // A small IL reader: only the operands that name a type, field or method matter here.
    private static readonly Dictionary<short, OpCode> OpCodesByValue = typeof(OpCodes)
        .GetFields(BindingFlags.Public | BindingFlags.Static)
        .Select(f => (OpCode)f.GetValue(null)!)
        .ToDictionary(op => op.Value);

    private static IEnumerable<Type> BodyReferences(MethodBase method)
    {
        var il = method.GetMethodBody()?.GetILAsByteArray();
        if (il is null) yield break;
        var typeArgs = method.DeclaringType is { IsGenericType: true } owner ? owner.GetGenericArguments() : null;
        var methodArgs = method.IsGenericMethod ? method.GetGenericArguments() : null;
        var i = 0;
        while (i < il.Length)
        {
            short value = il[i] == 0xFE ? (short)(0xFE00 | il[++i]) : il[i];
            i++;
            var op = OpCodesByValue[value];
            switch (op.OperandType)
            {
                case OperandType.InlineField or OperandType.InlineMethod or OperandType.InlineType or OperandType.InlineTok:
                    var member = method.Module.ResolveMember(BitConverter.ToInt32(il, i), typeArgs, methodArgs);
                    foreach (var t in MemberTypes(member)) yield return t;
                    i += 4;
                    break;
                case OperandType.InlineSwitch:
                    i += 4 + 4 * BitConverter.ToInt32(il, i);
                    break;
                default:
                    i += OperandSize(op.OperandType);
                    break;
            }
        }
    }

    private static IEnumerable<Type> MemberTypes(MemberInfo? member) => member switch
    {
        Type t => [t],
        FieldInfo f => [f.DeclaringType!, f.FieldType],
        MethodInfo m => [m.DeclaringType!, m.ReturnType, .. m.GetParameters().Select(p => p.ParameterType), .. m.IsGenericMethod ? m.GetGenericArguments() : []],
        ConstructorInfo c => [c.DeclaringType!],
        _ => [],
    };

    private static int OperandSize(OperandType type) => type switch
    {
        OperandType.InlineNone => 0,
        OperandType.ShortInlineBrTarget or OperandType.ShortInlineI or OperandType.ShortInlineVar => 1,
        OperandType.InlineVar => 2,
        OperandType.InlineI8 or OperandType.InlineR => 8,
        _ => 4,
    };
}
