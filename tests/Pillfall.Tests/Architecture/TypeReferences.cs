/*
 * Finds which types of an assembly use which others, by reading both their declarations and their
 * compiled instructions. Of runs Collect on every type, Collect passes each type it meets through
 * its local Add, and Add reduces it to an outermost type of the same assembly before storing the
 * pair. For method bodies, Operands walks the raw bytes with two opcode tables that the static
 * constructor fills once. The colour test uses Operands and Outermost directly.
 */
using System.Reflection;
using System.Reflection.Emit;

namespace Pillfall.Tests.Architecture;

/// <summary>
/// Every game type another game type uses: base types, interfaces, fields, properties, events,
/// signatures, locals, and every type, field and method named by the method bodies' instructions.
/// Nested and compiler-made types count as the type they are declared in.
/// </summary>
public static class TypeReferences
{
    const BindingFlags Declared = BindingFlags.Public | BindingFlags.NonPublic | BindingFlags.Instance
        | BindingFlags.Static | BindingFlags.DeclaredOnly;

    static readonly OpCode[] OneByte = new OpCode[0x100];
    static readonly OpCode[] TwoByte = new OpCode[0x100];

    static TypeReferences()
    {
        foreach (var field in typeof(OpCodes).GetFields(BindingFlags.Public | BindingFlags.Static))
        {
            var code = (OpCode)field.GetValue(null)!;
            // Two-byte opcodes have negative short values, so the cast is needed before comparing.
            // The value 0xFE01, for example, lands in TwoByte at index 1.
            var value = (ushort)code.Value;
            if (value < 0x100) OneByte[value] = code;
            else if ((value & 0xff00) == 0xfe00) TwoByte[value & 0xff] = code;
        }
    }

    public static Type Outermost(Type type)
    {
        while (type.DeclaringType is { } outer) type = outer;
        return type;
    }

    /// <summary>Pairs of (user, used), both outermost types of <paramref name="assembly"/>.</summary>
    public static HashSet<(Type From, Type To)> Of(Assembly assembly)
    {
        var found = new HashSet<(Type, Type)>();
        foreach (var type in assembly.GetTypes()) Collect(type, assembly, found);
        return found;
    }

    static void Collect(Type type, Assembly assembly, HashSet<(Type, Type)> found)
    {
        var from = Outermost(type);
        // Reduces any type to what should be recorded. A List of Foo records Foo through its
        // argument, and List itself is then dropped as foreign to the assembly.
        void Add(Type? to)
        {
            if (to is null || to.IsGenericParameter) return;
            // Arrays, pointers and by-reference types stand for their element, so Foo[] counts as
            // Foo.
            if (to.HasElementType) { Add(to.GetElementType()); return; }
            if (to.IsGenericType && !to.IsGenericTypeDefinition)
            {
                foreach (var argument in to.GetGenericArguments()) Add(argument);
                // Using the open definition makes Foo of int and Foo of string one entry.
                to = to.GetGenericTypeDefinition();
            }
            if (to.Assembly != assembly) return;
            var target = Outermost(to);
            // Uses within one outermost type, including its nested types, are not recorded.
            if (target != from) found.Add((from, target));
        }

        Add(type.BaseType);
        foreach (var i in type.GetInterfaces()) Add(i);
        foreach (var f in type.GetFields(Declared)) Add(f.FieldType);
        foreach (var p in type.GetProperties(Declared)) Add(p.PropertyType);
        foreach (var e in type.GetEvents(Declared)) Add(e.EventHandlerType);
        // Property and event accessors are methods too, so their bodies are covered here.
        foreach (var method in type.GetMethods(Declared).Cast<MethodBase>().Concat(type.GetConstructors(Declared)))
        {
            if (method is MethodInfo m) Add(m.ReturnType);
            foreach (var p in method.GetParameters()) Add(p.ParameterType);
            var body = method.GetMethodBody();
            if (body is null) continue;
            foreach (var local in body.LocalVariables) Add(local.LocalType);
            foreach (var member in Operands(type, method, body.GetILAsByteArray() ?? []))
            {
                switch (member)
                {
                    case Type t: Add(t); break;
                    case FieldInfo f: Add(f.DeclaringType); Add(f.FieldType); break;
                    case MethodBase mb:
                        Add(mb.DeclaringType);
                        if (mb is MethodInfo mi)
                        {
                            Add(mi.ReturnType);
                            // A call such as GetComponent of Foo names Foo only as a type
                            // argument, even when the method belongs to another assembly.
                            if (mi.IsGenericMethod) foreach (var a in mi.GetGenericArguments()) Add(a);
                        }
                        break;
                }
            }
        }
    }

    /// <summary>The members the instructions of one method body name.</summary>
    internal static IEnumerable<MemberInfo> Operands(Type type, MethodBase method, byte[] il)
    {
        // Tokens inside generic code can refer to type parameters, and ResolveMember needs these
        // arguments to resolve them. Null is passed when there are none.
        var typeArguments = type.IsGenericType ? type.GetGenericArguments() : null;
        var methodArguments = method.IsGenericMethod ? method.GetGenericArguments() : null;
        var position = 0;
        while (position < il.Length)
        {
            // The byte 0xFE announces a two-byte opcode, so the index moves on to the second byte,
            // which selects from the other table.
            var code = il[position] == 0xfe ? TwoByte[il[++position]] : OneByte[il[position]];
            position++;
            // The size must be exact: a wrong one would make the next read take operand bytes for
            // an opcode and garble the rest of the body. A switch holds a count and then one
            // 4-byte target each, so three targets take 4 + 12 = 16 bytes. Most of the remaining
            // kinds, tokens among them, take 4.
            var size = code.OperandType switch
            {
                OperandType.InlineNone => 0,
                OperandType.ShortInlineBrTarget or OperandType.ShortInlineI or OperandType.ShortInlineVar => 1,
                OperandType.InlineVar => 2,
                OperandType.InlineI8 or OperandType.InlineR => 8,
                OperandType.InlineSwitch => 4 + 4 * BitConverter.ToInt32(il, position),
                _ => 4,
            };
            // String and signature tokens are stepped over, since they do not name a member.
            if (code.OperandType is OperandType.InlineTok or OperandType.InlineType or OperandType.InlineMethod or OperandType.InlineField)
            {
                var member = type.Module.ResolveMember(BitConverter.ToInt32(il, position), typeArguments, methodArguments);
                if (member is not null) yield return member;
            }
            position += size;
        }
    }
}
