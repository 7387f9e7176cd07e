/*
 * Builds a directed graph of the namespaces in one assembly and finds the groups that reach one
 * another. The constructor does all the reading: it passes each type to Read, which collects the
 * types named in its declarations and, through BodyUses, in its IL. Each one is split by Parts,
 * and NamespaceOf drops what lies outside the assembly. The results go into two maps filled
 * together, uses for the edges and why for the type pairs behind them. Cycles then searches uses,
 * and Explain turns one of its groups into text with the help of why.
 */
using System.Reflection;
using System.Reflection.Emit;

namespace Mosslark.Desktop.Tests.Units;

/// <summary>
/// Which namespaces of an assembly use which others, read from the compiled code: the types in
/// signatures, base types and attributes, and every type, method and field the method bodies name.
/// </summary>
internal sealed class NamespaceGraph
{
    /// <summary>
    /// Keyed by the signed 16-bit value the framework gives each opcode. Two-byte opcodes start
    /// with 0xFE and so have negative keys: ceq, 0xFE01, is stored under -511. BodyUses must build
    /// its lookup value the same way.
    /// </summary>
    private static readonly Dictionary<short, OpCode> OpCodesByValue = typeof(OpCodes)
        .GetFields(BindingFlags.Public | BindingFlags.Static)
        .Select(field => (OpCode)field.GetValue(null)!)
        .ToDictionary(code => code.Value);

    /// <summary>
    /// DeclaredOnly leaves inherited members to the type that declares them, so a use is not blamed
    /// on a derived type.
    /// </summary>
    private const BindingFlags Declared =
        BindingFlags.Public | BindingFlags.NonPublic | BindingFlags.Instance | BindingFlags.Static | BindingFlags.DeclaredOnly;

    private readonly Assembly assembly;
    private readonly Dictionary<string, HashSet<string>> uses = [];

    public NamespaceGraph(Assembly assembly)
    {
        this.assembly = assembly;
        foreach (var type in assembly.GetTypes())
        {
            Read(type);
        }
    }

    /// <summary>
    /// Has an entry for each edge in uses, which Explain relies on when it indexes without a check.
    /// As a field initialiser it runs before the constructor body, although it stands below it.
    /// </summary>
    private readonly Dictionary<(string From, string To), SortedSet<string>> why = [];

    public IReadOnlyDictionary<string, HashSet<string>> Uses => uses;

    /// <summary>A cycle's uses of one another, each with a few of the types that make it, for a failure message.</summary>
    public string Explain(List<string> cycle) => string.Join("\n", cycle.SelectMany(from =>
        uses[from].Where(cycle.Contains).Order(StringComparer.Ordinal).Select(to =>
            $"  {from} uses {to}: {string.Join(", ", why[(from, to)].Take(4))}")));

    /// <summary>Every group of namespaces that reach one another, each as its members in order.</summary>
    public List<List<string>> Cycles()
    {
        // Tarjan's strongly connected components; a component of more than one namespace is a cycle.
        var index = new Dictionary<string, int>();
        // The smallest index known to be reachable from a node among those still on the stack.
        var low = new Dictionary<string, int>();
        var stack = new Stack<string>();
        var onStack = new HashSet<string>();
        var cycles = new List<List<string>>();

        void Visit(string node)
        {
            // The count is read before the node is stored, so the first node visited gets 0 and
            // the next gets 1.
            index[node] = low[node] = index.Count;
            stack.Push(node);
            onStack.Add(node);
            // A namespace that uses no other has no key in uses, hence the empty fallback.
            foreach (var next in uses.GetValueOrDefault(node) ?? [])
            {
                if (!index.ContainsKey(next))
                {
                    Visit(next);
                    low[node] = Math.Min(low[node], low[next]);
                }
                else if (onStack.Contains(next) && index.TryGetValue(next, out var reached))
                {
                    // A visited node that has left the stack belongs to a finished group and must
                    // not lower this one.
                    low[node] = Math.Min(low[node], reached);
                }
            }
            // With A and B using each other, A gets 0 and B gets 1. B sees A on the stack, its low
            // drops to 0 and it returns here, staying on the stack. A keeps low 0, equal to its
            // index, so it pops B and then itself as one group.
            if (low[node] != index[node])
            {
                return;
            }
            var group = new List<string>();
            string member;
            do
            {
                member = stack.Pop();
                onStack.Remove(member);
                group.Add(member);
            }
            while (member != node);
            // Read never records a namespace as using itself, so a group of one is no cycle.
            if (group.Count > 1)
            {
                group.Sort(StringComparer.Ordinal);
                cycles.Add(group);
            }
        }

        // Starting in ordinal order gives the cycles a repeatable order between runs.
        foreach (var node in uses.Keys.Order(StringComparer.Ordinal))
        {
            if (!index.ContainsKey(node))
            {
                Visit(node);
            }
        }
        return cycles;
    }

    private void Read(Type type)
    {
        var from = NamespaceOf(type);
        if (from is null)
        {
            return;
        }
        // Adds an edge for each part of the used type that lives in another namespace of this
        // assembly. Null, foreign types and the type's own namespace add nothing, so callers can
        // pass whatever they find.
        void Use(Type? used)
        {
            foreach (var part in Parts(used))
            {
                var to = NamespaceOf(part);
                if (to is not null && to != from)
                {
                    if (!uses.TryGetValue(from, out var set))
                    {
                        uses[from] = set = [];
                    }
                    set.Add(to);
                    if (!why.TryGetValue((from, to), out var pairs))
                    {
                        why[(from, to)] = pairs = [];
                    }
                    pairs.Add($"{type.Name} -> {part.Name}");
                }
            }
        }

        Use(type.BaseType);
        foreach (var contract in type.GetInterfaces())
        {
            Use(contract);
        }
        foreach (var attribute in type.GetCustomAttributesData())
        {
            Use(attribute.AttributeType);
        }
        foreach (var field in type.GetFields(Declared))
        {
            Use(field.FieldType);
        }
        foreach (var property in type.GetProperties(Declared))
        {
            Use(property.PropertyType);
        }
        // Property and event accessors are among the methods, so their bodies are read here too;
        // static constructors come with the constructors.
        foreach (var method in type.GetMethods(Declared).Cast<MethodBase>().Concat(type.GetConstructors(Declared)))
        {
            if (method is MethodInfo info)
            {
                Use(info.ReturnType);
            }
            foreach (var parameter in method.GetParameters())
            {
                Use(parameter.ParameterType);
            }
            foreach (var used in BodyUses(method))
            {
                Use(used);
            }
        }
    }

    /// <summary>The declaring types of what a method body names, by walking its instructions.</summary>
    private IEnumerable<Type> BodyUses(MethodBase method)
    {
        // Abstract and extern methods have no IL body.
        var il = method.GetMethodBody()?.GetILAsByteArray();
        if (il is null)
        {
            yield break;
        }
        var module = method.Module;
        // A token inside generic code may refer to a type parameter, and it resolves only when the
        // arguments of the enclosing type and method are supplied.
        var typeArguments = method.DeclaringType?.IsGenericType == true ? method.DeclaringType.GetGenericArguments() : null;
        var methodArguments = method.IsGenericMethod ? method.GetGenericArguments() : null;
        var at = 0;
        while (at < il.Length)
        {
            // The walk must advance by the exact length of each instruction: one wrong step and
            // operand bytes would be taken for opcodes.
            short value = il[at++];
            if (value == 0xFE)
            {
                value = (short)(0xFE00 | il[at++]);
            }
            var code = OpCodesByValue[value];
            switch (code.OperandType)
            {
                case OperandType.InlineMethod:
                case OperandType.InlineField:
                case OperandType.InlineType:
                case OperandType.InlineTok:
                    var token = BitConverter.ToInt32(il, at);
                    var member = module.ResolveMember(token, typeArguments, methodArguments);
                    if (member is Type named)
                    {
                        yield return named;
                    }
                    else if (member?.DeclaringType is { } declaring)
                    {
                        yield return declaring;
                        // In a call such as Create<Foo>(), Foo appears in the method's arguments
                        // and not in its declaring type.
                        if (member is MethodInfo called && called.IsGenericMethod)
                        {
                            foreach (var argument in called.GetGenericArguments())
                            {
                                yield return argument;
                            }
                        }
                    }
                    at += 4;
                    break;
                case OperandType.InlineSwitch:
                    // A switch holds a four-byte count and then that many four-byte targets: three
                    // targets take 4 + 12 = 16 bytes.
                    at += 4 + (4 * BitConverter.ToInt32(il, at));
                    break;
                case OperandType.InlineNone:
                    break;
                case OperandType.ShortInlineBrTarget:
                case OperandType.ShortInlineI:
                case OperandType.ShortInlineVar:
                    at += 1;
                    break;
                case OperandType.InlineVar:
                    at += 2;
                    break;
                case OperandType.InlineI8:
                case OperandType.InlineR:
                    at += 8;
                    break;
                default:
                    // The remaining operands are four bytes wide: long branch targets, 32-bit
                    // integers, single-precision floats, and string and signature tokens.
                    at += 4;
                    break;
            }
        }
    }

    /// <summary>A type and the types it is made of: element types and generic arguments.</summary>
    private static IEnumerable<Type> Parts(Type? type)
    {
        if (type is null || type.IsGenericParameter)
        {
            yield break;
        }
        // Arrays, by-reference types and pointers are unwrapped down to the element, so Foo[]
        // counts as Foo.
        if (type.HasElementType)
        {
            foreach (var part in Parts(type.GetElementType()))
            {
                yield return part;
            }
            yield break;
        }
        // Dictionary<string, List<Foo>> gives Dictionary, string, List and Foo, so Foo is found
        // however deep it sits.
        yield return type;
        if (type.IsConstructedGenericType)
        {
            foreach (var argument in type.GetGenericArguments())
            {
                foreach (var part in Parts(argument))
                {
                    yield return part;
                }
            }
        }
    }

    /// <summary>The namespace a type of this assembly lives in; null for a type of another assembly or one the compiler made.</summary>
    private string? NamespaceOf(Type type)
    {
        // A nested type reports the namespace of the type around it, so lambda bodies compiled
        // into nested closure classes count for the namespace they were written in. Types in the
        // global namespace give null.
        if (type.Assembly != assembly || type.Namespace is null)
        {
            return null;
        }
        return type.Namespace;
    }
}
