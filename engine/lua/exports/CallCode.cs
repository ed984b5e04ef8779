using System.Linq.Expressions;
using System.Reflection;

namespace Engine.Lua;

/// <summary>
/// Builds the code of one exported call: typed reads from the stack, the call itself, the flag and the results.
/// </summary>
internal sealed class CallCode
{
    private const BindingFlags OfStack = BindingFlags.Instance | BindingFlags.Public | BindingFlags.NonPublic;

    private readonly ParameterExpression _stack = Expression.Parameter(typeof(LuaStack));
    private readonly List<ParameterExpression> _variables = [];
    private readonly List<Expression> _steps = [];

    public Expression Read(Type type, int index) => OnStack(nameof(LuaStack.Read), type, Expression.Constant(index));

    /// <summary>The first argument. A structure is used in its box, so that a script can change its fields.</summary>
    public Expression Instance(Type type) => type.IsValueType
        ? Expression.Unbox(Keep(OnStack(nameof(LuaStack.ReadBox), type, Expression.Constant(1))), type)
        : Keep(OnStack(nameof(LuaStack.ReadObject), type, Expression.Constant(1)));

    public Expression IsAbsent(int index) =>
        Expression.LessThan(Expression.Property(_stack, nameof(LuaStack.Height)), Expression.Constant(index));

    /// <summary>Evaluates it now, into a variable.</summary>
    public ParameterExpression Keep(Expression value)
    {
        ParameterExpression variable = Expression.Variable(value.Type);
        _variables.Add(variable);
        _steps.Add(Expression.Assign(variable, value));
        return variable;
    }

    public LuaCallback Finish(Expression action, params IEnumerable<Expression> outputs)
    {
        List<Expression> results = [Expression.Constant(true)];
        if (action.Type == typeof(void))
        {
            _steps.Add(action);
        }
        else
        {
            results.Add(Keep(action));
        }

        results.AddRange(outputs);
        _steps.AddRange(results.Select(result => OnStack(nameof(LuaStack.Push), result.Type, result)));
        _steps.Add(Expression.Constant(results.Count));
        return Expression.Lambda<LuaCallback>(Expression.Block(_variables, _steps), _stack).Compile();
    }

    private MethodCallExpression OnStack(string method, Type type, Expression argument) =>
        Expression.Call(_stack, typeof(LuaStack).GetMethod(method, OfStack)!.MakeGenericMethod(type), argument);
}
