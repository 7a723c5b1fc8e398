using System.Reflection;
using System.Reflection.Emit;

namespace Playroom.App.Tests.Layering;

/// <summary>
/// Lists every type one compiled type uses: its base and interfaces, the signatures of its fields,
/// properties, events and methods, their locals, and every type, method and field token in the
/// method bodies (so a call, a `new`, a cast or a static read counts even where no signature shows
/// it). Nested types (closures, iterators, async machines) belong to the type they are written in.
/// Also lists the texts a type holds: its string constants and the strings its code loads.
/// </summary>
public static class TypeReferences
{
    const BindingFlags Declared = BindingFlags.Public | BindingFlags.NonPublic | BindingFlags.Instance
                                  | BindingFlags.Static | BindingFlags.DeclaredOnly;

    static readonly Dictionary<short, OpCode> OneByte = new();
    static readonly Dictionary<short, OpCode> TwoByte = new();

    static TypeReferences()
    {
        foreach (var field in typeof(OpCodes).GetFields(BindingFlags.Public | BindingFlags.Static))
        {
            var code = (OpCode)field.GetValue(null)!;
            if (code.Size == 1) OneByte[code.Value] = code;
            else TwoByte[(short)(code.Value & 0xFF)] = code;
        }
    }

    /// <summary>The outermost type a (possibly nested) type is written in.</summary>
    public static Type Outermost(Type type)
    {
        while (type.DeclaringType is { } outer) type = outer;
        return type;
    }

    /// <summary>Every type <paramref name="type"/> and its nested types use, generic arguments,
    /// array elements and by-ref targets unwrapped.</summary>
    public static IReadOnlySet<Type> Of(Type type)
    {
        var found = new HashSet<Type>();
        Collect(type, found);
        return found;
    }

    /// <summary>The string constants of <paramref name="type"/> and its nested types, and every string their code loads.</summary>
    public static IReadOnlySet<string> StringsOf(Type type)
    {
        var found = new HashSet<string>(StringComparer.Ordinal);
        CollectStrings(type, found);
        return found;
    }

    static void CollectStrings(Type type, HashSet<string> found)
    {
        foreach (var field in type.GetFields(Declared))
            if (field.IsLiteral && field.GetRawConstantValue() is string text) found.Add(text);
        foreach (var method in type.GetMethods(Declared).Cast<MethodBase>().Concat(type.GetConstructors(Declared)))
            if (method.GetMethodBody()?.GetILAsByteArray() is { } il)
                Walk(il, (code, token) =>
                {
                    if (code.OperandType == OperandType.InlineString) found.Add(method.Module.ResolveString(token));
                });
        foreach (var nested in type.GetNestedTypes(Declared)) CollectStrings(nested, found);
    }

    static void Collect(Type type, HashSet<Type> found)
    {
        Add(type.BaseType, found);
        foreach (var face in type.GetInterfaces()) Add(face, found);
        foreach (var field in type.GetFields(Declared)) Add(field.FieldType, found);
        foreach (var property in type.GetProperties(Declared)) Add(property.PropertyType, found);
        foreach (var ev in type.GetEvents(Declared)) Add(ev.EventHandlerType, found);
        foreach (var attribute in type.CustomAttributes) Add(attribute.AttributeType, found);

        var methods = type.GetMethods(Declared).Cast<MethodBase>().Concat(type.GetConstructors(Declared));
        foreach (var method in methods)
        {
            if (method is MethodInfo info) Add(info.ReturnType, found);
            foreach (var parameter in method.GetParameters()) Add(parameter.ParameterType, found);
            var body = method.GetMethodBody();
            if (body is null) continue;
            foreach (var local in body.LocalVariables) Add(local.LocalType, found);
            ScanBody(method, body.GetILAsByteArray() ?? [], found);
        }
        foreach (var nested in type.GetNestedTypes(Declared)) Collect(nested, found);
    }

    static void ScanBody(MethodBase method, byte[] il, HashSet<Type> found)
    {
        foreach (var member in Members(method, il)) AddMember(member, found);
    }

    /// <summary>Every field the method bodies of <paramref name="type"/> and its nested types read, write or take the address of.</summary>
    public static IReadOnlySet<FieldInfo> FieldsUsedBy(Type type)
    {
        var found = new HashSet<FieldInfo>();
        CollectFields(type, found);
        return found;
    }

    static void CollectFields(Type type, HashSet<FieldInfo> found)
    {
        foreach (var method in type.GetMethods(Declared).Cast<MethodBase>().Concat(type.GetConstructors(Declared)))
        {
            if (method.GetMethodBody()?.GetILAsByteArray() is not { } il) continue;
            foreach (var member in Members(method, il))
                if (member is FieldInfo field) found.Add(field);
        }
        foreach (var nested in type.GetNestedTypes(Declared)) CollectFields(nested, found);
    }

    /// <summary>The members the type, method and field tokens of a method body name, in order.</summary>
    static List<MemberInfo?> Members(MethodBase method, byte[] il)
    {
        var module = method.Module;
        var typeArgs = method.DeclaringType is { IsGenericType: true } d ? d.GetGenericArguments() : null;
        var methodArgs = method.IsGenericMethod ? method.GetGenericArguments() : null;
        var members = new List<MemberInfo?>();
        Walk(il, (code, token) =>
        {
            if (code.OperandType is OperandType.InlineType or OperandType.InlineMethod or OperandType.InlineField or OperandType.InlineTok)
                members.Add(module.ResolveMember(token, typeArgs, methodArgs));
        });
        return members;
    }

    /// <summary>Steps over a method body's instructions, handing each one with a 4-byte token (members, strings, signatures) to <paramref name="token"/>.</summary>
    static void Walk(byte[] il, Action<OpCode, int> token)
    {
        var at = 0;
        while (at < il.Length)
        {
            OpCode code;
            if (il[at] == 0xFE) { code = TwoByte[il[at + 1]]; at += 2; }
            else { code = OneByte[il[at]]; at += 1; }

            switch (code.OperandType)
            {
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
                case OperandType.InlineSwitch:
                    at += 4 + 4 * BitConverter.ToInt32(il, at);
                    break;
                case OperandType.InlineType:
                case OperandType.InlineMethod:
                case OperandType.InlineField:
                case OperandType.InlineTok:
                case OperandType.InlineString:
                case OperandType.InlineSig:
                    token(code, BitConverter.ToInt32(il, at));
                    at += 4;
                    break;
                default: // branch targets, 32-bit numbers and floats
                    at += 4;
                    break;
            }
        }
    }

    static void AddMember(MemberInfo? member, HashSet<Type> found)
    {
        switch (member)
        {
            case Type type:
                Add(type, found);
                break;
            case FieldInfo field:
                Add(field.DeclaringType, found);
                Add(field.FieldType, found);
                break;
            case MethodBase method:
                Add(method.DeclaringType, found);
                if (method is MethodInfo info)
                {
                    Add(info.ReturnType, found);
                    if (info.IsGenericMethod)
                        foreach (var argument in info.GetGenericArguments()) Add(argument, found);
                }
                foreach (var parameter in method.GetParameters()) Add(parameter.ParameterType, found);
                break;
        }
    }

    static void Add(Type? type, HashSet<Type> found)
    {
        while (type is { HasElementType: true }) type = type.GetElementType();
        if (type is null || type.IsGenericParameter || !found.Add(type)) return;
        if (type.IsGenericType)
            foreach (var argument in type.GetGenericArguments()) Add(argument, found);
    }
}
