using System.Reflection;
using System.Runtime.CompilerServices;

namespace Pipblade.Engine.Tasks;

/// <summary>
/// Readies the code of whole assemblies on a worker thread, so that the first frame which calls a method does not stop to
/// compile it, or to bind the code compiled ahead for it and load the types that it names: the first opening of a
/// window calls thousands of methods for the first time.
/// </summary>
public static class CodeAhead
{
    private const BindingFlags Declared =
        BindingFlags.DeclaredOnly
        | BindingFlags.Instance
        | BindingFlags.Static
        | BindingFlags.Public
        | BindingFlags.NonPublic;

    /// <summary>
    /// Starts readying, in order, the methods of every class and struct of the assemblies. Nothing of the game runs:
    /// classes with static initialisers are left alone, so that none runs on that thread or earlier than it would.
    /// </summary>
    public static void Ready(params Assembly[] assemblies)
    {
        using var aside = ExecutionContext.SuppressFlow();
        new Thread(() => Ready(assemblies.SelectMany(assembly => assembly.GetTypes())))
        {
            Name = "Code readier",
            IsBackground = true,
            Priority = ThreadPriority.BelowNormal,
        }.Start();
    }

    /// <summary>Readies the methods of the types at once, on the calling thread, leaving out what <see cref="Ready(Assembly[])"/> does.</summary>
    public static void Ready(IEnumerable<Type> types)
    {
        foreach (var type in types)
        {
            try
            {
                if (IsReadied(type))
                    ReadyMethods(type);
            }
            catch (Exception)
            {
                // Left for their first calls, which meet whatever stopped them here in their own way: a fault on this
                // thread would end the game.
            }
        }
    }

    private static void ReadyMethods(Type type)
    {
        foreach (var method in type.GetMethods(Declared).Concat<MethodBase>(type.GetConstructors(Declared)))
        {
            if (HasOwnCode(method))
                RuntimeHelpers.PrepareMethod(method.MethodHandle);
        }
    }

    private static bool IsReadied(Type type) =>
        type is { IsInterface: false, ContainsGenericParameters: false, TypeInitializer: null }
        && !type.IsSubclassOf(typeof(Delegate))
        && (type.DeclaringType is null || IsReadied(type.DeclaringType));

    private static bool HasOwnCode(MethodBase method) =>
        method is { IsAbstract: false, ContainsGenericParameters: false }
        && (method.Attributes & MethodAttributes.PinvokeImpl) == 0
        && (method.MethodImplementationFlags & (MethodImplAttributes.InternalCall | MethodImplAttributes.Runtime)) == 0;
}
