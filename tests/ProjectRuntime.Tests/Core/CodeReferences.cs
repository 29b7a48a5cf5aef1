using System.Reflection;
using System.Reflection.Emit;

namespace ProjectRuntime.Tests.Core;

/// <summary>
/// The types that a type's compiled code names: those whose members it calls, reads or writes, and those that it makes,
/// casts to or asks for. Lambdas, iterators and async methods are compiled into types nested in their own, and are read
/// with it.
/// </summary>
internal static class CodeReferences
{
    private const BindingFlags Declared =
        BindingFlags.Public
        | BindingFlags.NonPublic
        | BindingFlags.Instance
        | BindingFlags.Static
        | BindingFlags.DeclaredOnly;

    /// <summary>Every opcode by its value; the two-byte ones start with 0xFE.</summary>
    private static readonly Dictionary<short, OpCode> s_opCodes = typeof(OpCodes)
        .GetFields(BindingFlags.Public | BindingFlags.Static)
        .Select(field => (OpCode)field.GetValue(null)!)
        .ToDictionary(code => code.Value);

    /// <summary>Each type named, with the method that names it.</summary>
    public static IEnumerable<(MethodBase Method, Type Named)> Of(Type type) =>
        from method in type.GetMethods(Declared).Concat<MethodBase>(type.GetConstructors(Declared))
        from member in MembersNamedBy(method)
        from named in TypesOf(member)
        select (method, named);

    private static IEnumerable<MemberInfo> MembersNamedBy(MethodBase method)
    {
        var code = method.GetMethodBody()?.GetILAsByteArray() ?? [];
        var typeArguments = method.DeclaringType!.IsGenericType ? method.DeclaringType.GetGenericArguments() : null;
        var methodArguments = method.IsGenericMethod ? method.GetGenericArguments() : null;
        for (var at = 0; at < code.Length; )
        {
            var opCode = code[at] == 0xFE ? s_opCodes[(short)(0xFE00 | code[at + 1])] : s_opCodes[code[at]];
            at += opCode.Size;
            if (NamesAMember(opCode.OperandType))
                yield return method.Module.ResolveMember(
                    BitConverter.ToInt32(code, at),
                    typeArguments,
                    methodArguments
                )!;
            at += OperandSize(opCode.OperandType, code, at);
        }
    }

    private static bool NamesAMember(OperandType operand) =>
        operand
            is OperandType.InlineMethod
                or OperandType.InlineField
                or OperandType.InlineType
                or OperandType.InlineTok;

    private static int OperandSize(OperandType operand, byte[] code, int at) =>
        operand switch
        {
            OperandType.InlineNone => 0,
            OperandType.ShortInlineBrTarget or OperandType.ShortInlineI or OperandType.ShortInlineVar => 1,
            OperandType.InlineVar => 2,
            OperandType.InlineI8 or OperandType.InlineR => 8,
            OperandType.InlineSwitch => 4 + 4 * BitConverter.ToInt32(code, at),
            _ => 4,
        };

    /// <summary>The type of a member, or a type itself, with the type arguments that it is given.</summary>
    private static IEnumerable<Type> TypesOf(MemberInfo member)
    {
        var type = member as Type ?? member.DeclaringType;
        var arguments = member is MethodInfo { IsGenericMethod: true } generic ? generic.GetGenericArguments() : [];
        return type is null ? arguments : [.. Unwrapped(type), .. arguments.SelectMany(Unwrapped)];
    }

    /// <summary>A type with the types that it is made of: the element of an array, the arguments of a generic type.</summary>
    private static IEnumerable<Type> Unwrapped(Type type)
    {
        if (type.HasElementType)
            return Unwrapped(type.GetElementType()!);
        if (type.IsConstructedGenericType)
            return [type.GetGenericTypeDefinition(), .. type.GetGenericArguments().SelectMany(Unwrapped)];
        return [type];
    }
}
