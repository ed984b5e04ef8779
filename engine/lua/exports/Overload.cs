using System.Linq.Expressions;
using System.Reflection;

namespace Engine.Lua;

/// <summary>
/// One method or constructor as scripts call it: the instance, then a class table for a generic method's type argument, then
/// the parameters. Output parameters take a placeholder and come back after the result. It is compiled on its first call.
/// </summary>
internal sealed class Overload
{
    private readonly MethodBase _method;
    private readonly ParameterInfo[] _parameters;
    private readonly int _leading;
    private readonly int _fewestArguments;
    private Converter?[]? _converters;
    private LuaCallback? _compiled;

    public Overload(MethodBase method)
    {
        _method = method;
        _parameters = method.GetParameters();
        _leading = (HasInstance ? 1 : 0) + (method.IsGenericMethod ? 1 : 0);
        MostArguments = _leading + _parameters.Length;
        _fewestArguments = MostArguments - _parameters.Count(parameter => parameter.IsOptional);
    }

    public int MostArguments { get; }

    private bool HasInstance => _method is MethodInfo { IsStatic: false };

    public static bool CanBind(MethodBase method) =>
        method.GetParameters().All(parameter => Converter.Supports(ValueType(parameter)))
        && (method is MethodInfo info
            ? Converter.Supports(info.ReturnType)
            : method is { IsStatic: false, DeclaringType.IsAbstract: false });

    public bool Takes(int count) => count >= _fewestArguments && count <= MostArguments;

    /// <summary>Higher for a better match; -1 when an argument does not fit.</summary>
    public int Score(LuaStack stack, int count)
    {
        if (HasInstance && !_method.DeclaringType!.IsInstanceOfType(stack.ObjectAt(1)))
        {
            return -1;
        }

        _converters ??=
            Array.ConvertAll(_parameters, static parameter => parameter.IsOut ? null : Converter.Of(ValueType(parameter)));
        int sum = _leading * (int)Fit.Exact;
        for (int i = 0; _leading + i < count; i++)
        {
            Fit fit = _converters[i]?.Rate(stack, _leading + i + 1) ?? Fit.Exact;
            if (fit == Fit.None)
            {
                return -1;
            }

            sum += (int)fit;
        }

        // Among equal fits, one that leaves nothing to defaults.
        return (2 * sum) + (count == MostArguments ? 1 : 0);
    }

    public int Invoke(LuaStack stack) => (_compiled ??= Compile())(stack);

    /// <summary>What a script's argument is read as.</summary>
    private static Type ValueType(ParameterInfo parameter) => parameter.ParameterType switch
    {
        { IsByRef: true } reference => reference.GetElementType()!,
        var text when text == typeof(ReadOnlySpan<char>) => typeof(string),
        var other => other,
    };

    private LuaCallback Compile()
    {
        var code = new CallCode();
        Expression? instance = HasInstance ? code.Instance(_method.DeclaringType!) : null;
        ParameterExpression[] arguments =
            [.. _parameters.Select((parameter, i) => code.Keep(Argument(code, parameter, _leading + i + 1)))];
        IEnumerable<Expression> passed = arguments.Zip(_parameters, static (argument, parameter) =>
            parameter.ParameterType.IsByRefLike ? Expression.Convert(argument, parameter.ParameterType) : (Expression)argument);
        Expression call = _method is ConstructorInfo constructor
            ? Expression.New(constructor, passed)
            : Expression.Call(instance, (MethodInfo)_method, passed);
        return code.Finish(call, arguments.Where((_, i) => _parameters[i] is { ParameterType.IsByRef: true, IsIn: false }));
    }

    private static Expression Argument(CallCode code, ParameterInfo parameter, int index)
    {
        Type type = ValueType(parameter);
        if (parameter.IsOut)
        {
            return Expression.Default(type);
        }

        Expression fallback = parameter is { IsOptional: true, DefaultValue: { } value }
            ? Expression.Convert(Expression.Constant(value), type)
            : Expression.Default(type);
        return parameter.IsOptional
            ? Expression.Condition(code.IsAbsent(index), fallback, code.Read(type, index))
            : code.Read(type, index);
    }
}
