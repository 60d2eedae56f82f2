/*
 * Finds type dependencies by reflection and by walking the IL of method bodies. Within takes the
 * outermost types of an assembly and calls UsedBy on each, which gathers the type and its nested
 * types, collects what they mention through Used, InMethod and InBody, and breaks every find down
 * with Parts. Within then keeps finds from the same assembly and lifts them to their outermost
 * type, so a use inside a closure counts for the class around it.
 */
using System.Reflection;
using System.Reflection.Emit;

namespace Pellix.Tests.Direction;

/// <summary>
/// Which types of an assembly each of its types uses: in signatures, fields, locals and method bodies, lambdas
/// and async methods included (the compiler nests those in the type that wrote them).
/// </summary>
internal static class TypeReferences
{
    /// <summary>
    /// DeclaredOnly leaves out inherited members, which would otherwise charge a derived type with
    /// the uses of its base.
    /// </summary>
    private const BindingFlags Declared = BindingFlags.DeclaredOnly | BindingFlags.Public | BindingFlags.NonPublic
        | BindingFlags.Instance | BindingFlags.Static;

    /// <summary>
    /// Keyed by the signed 16-bit value, so two-byte instructions have negative keys: 0xFE01 is
    /// stored as -511. Lookups must cast to short in the same way.
    /// </summary>
    private static readonly Dictionary<short, OpCode> OpCodesByValue = typeof(OpCodes)
        .GetFields(BindingFlags.Public | BindingFlags.Static)
        .Select(f => (OpCode)f.GetValue(null)!)
        .ToDictionary(o => o.Value);

    /// <summary>Each outermost type of the assembly with each outermost type of the same assembly it uses.</summary>
    public static IEnumerable<(Type From, Type To)> Within(Assembly assembly) =>
        assembly.GetTypes()
            .Where(type => !type.IsNested)
            .SelectMany(type => UsedBy(type).Where(used => used.Assembly == assembly).Select(used => (type, Outermost(used))))
            .Distinct();

    /// <summary>The types that a type and the types nested in it use, the compiler's among them.</summary>
    public static IEnumerable<Type> UsedBy(Type type) =>
        WithNested(type).SelectMany(Used).SelectMany(Parts).Distinct();

    /// <summary>
    /// Goes down through all levels of nesting and includes the type itself.
    /// </summary>
    private static IEnumerable<Type> WithNested(Type type) =>
        [type, .. type.GetNestedTypes(Declared).SelectMany(WithNested)];

    private static Type Outermost(Type type) => type.DeclaringType is { } outer ? Outermost(outer) : type;

    /// <summary>
    /// Property types need no step of their own, because the accessors are among the methods. The
    /// base type is null for an interface, and OfType drops such nulls at the end.
    /// </summary>
    private static IEnumerable<Type> Used(Type type)
    {
        IEnumerable<Type?> direct = [type.BaseType, .. type.GetInterfaces(), .. type.CustomAttributes.Select(a => a.AttributeType)];
        var fields = type.GetFields(Declared).Select(f => f.FieldType);
        var events = type.GetEvents(Declared).Select(e => e.EventHandlerType);
        var methods = type.GetMethods(Declared).Cast<MethodBase>().Concat(type.GetConstructors(Declared)).SelectMany(InMethod);
        return direct.Concat(fields).Concat(events).OfType<Type>().Concat(methods);
    }

    /// <summary>
    /// A method without a body, such as an abstract or interface one, contributes its signature
    /// only. Constructors have no return type to add.
    /// </summary>
    private static IEnumerable<Type> InMethod(MethodBase method)
    {
        IEnumerable<Type> signature = [.. method.GetParameters().Select(p => p.ParameterType), .. method is MethodInfo m ? [m.ReturnType] : Array.Empty<Type>()];
        return method.GetMethodBody() is { } body
            ? signature.Concat(body.LocalVariables.Select(l => l.LocalType)).Concat(InBody(method, body.GetILAsByteArray() ?? []))
            : signature;
    }

    /// <summary>The types, fields and methods the instructions name.</summary>
    private static IEnumerable<Type> InBody(MethodBase method, byte[] il)
    {
        // Tokens inside generic code can refer to the type parameters of the type or method, and
        // ResolveMember needs these arguments to resolve them.
        var typeArguments = method.DeclaringType is { IsGenericType: true } declaring ? declaring.GetGenericArguments() : null;
        var methodArguments = method.IsGenericMethod ? method.GetGenericArguments() : null;
        var at = 0;
        while (at < il.Length)
        {
            // The byte 0xFE announces a two-byte instruction: FE 01 is looked up as 0xFE01 and has
            // size 2, while any other first byte is looked up alone.
            var code = il[at] == 0xFE ? OpCodesByValue[(short)(0xFE00 | il[at + 1])] : OpCodesByValue[il[at]];
            at += code.Size;
            if (code.OperandType is OperandType.InlineType or OperandType.InlineTok or OperandType.InlineMethod or OperandType.InlineField)
            {
                // The operand is a four-byte metadata token right after the instruction, so it is
                // read before the position moves past it.
                var member = method.Module.ResolveMember(BitConverter.ToInt32(il, at), typeArguments, methodArguments);
                foreach (var used in OfMember(member!))
                {
                    yield return used;
                }
            }

            // The step must match the operand exactly; one byte off, and the rest of the body
            // would be read as the wrong instructions.
            at += OperandSize(code, il, at);
        }
    }

    /// <summary>
    /// The arguments of a generic method matter on their own: in a call to
    /// Enumerable.Empty&lt;Marker&gt;(), the resolved method's declaring type is Enumerable, and
    /// Marker is its type argument.
    /// </summary>
    private static IEnumerable<Type> OfMember(MemberInfo member) => member switch
    {
        Type type => [type],
        FieldInfo field => [field.DeclaringType!, field.FieldType],
        MethodInfo method => [method.DeclaringType!, method.ReturnType, .. method.GetParameters().Select(p => p.ParameterType),
            .. method.IsGenericMethod ? method.GetGenericArguments() : []],
        ConstructorInfo constructor => [constructor.DeclaringType!, .. constructor.GetParameters().Select(p => p.ParameterType)],
        _ => [],
    };

    /// <summary>
    /// A switch holds a four-byte count followed by four bytes per target, so three targets take 4
    /// + 12 = 16 bytes. The default of 4 covers tokens, 32-bit integers, long branch offsets and
    /// short floats.
    /// </summary>
    private static int OperandSize(OpCode code, byte[] il, int at) => code.OperandType switch
    {
        OperandType.InlineNone => 0,
        OperandType.ShortInlineBrTarget or OperandType.ShortInlineI or OperandType.ShortInlineVar => 1,
        OperandType.InlineVar => 2,
        OperandType.InlineI8 or OperandType.InlineR => 8,
        OperandType.InlineSwitch => 4 + (4 * BitConverter.ToInt32(il, at)),
        _ => 4,
    };

    /// <summary>A type with what it is made of: the element of an array or reference, the arguments of a generic.</summary>
    private static IEnumerable<Type> Parts(Type type)
    {
        // A bare T names no concrete type, so it yields nothing, and neither does T[] once its
        // element is taken.
        if (type.IsGenericParameter)
        {
            yield break;
        }

        if (type.HasElementType)
        {
            foreach (var part in Parts(type.GetElementType()!))
            {
                yield return part;
            }

            yield break;
        }

        // List<Marker[]> yields List<> and Marker. The open definition is yielded without going
        // through Parts; its own arguments are only parameters.
        if (type.IsGenericType && !type.IsGenericTypeDefinition)
        {
            yield return type.GetGenericTypeDefinition();
            foreach (var part in type.GetGenericArguments().SelectMany(Parts))
            {
                yield return part;
            }

            yield break;
        }

        yield return type;
    }
}
