using System.Reflection;
using System.Runtime.CompilerServices;

namespace Wicketfold.Desktop;

/// <summary>Compiles the game behind the splash, so that no screen waits for the compiler as it first opens.</summary>
internal static class WarmUp
{
    private const BindingFlags Declared = BindingFlags.DeclaredOnly | BindingFlags.Public | BindingFlags.NonPublic
        | BindingFlags.Instance | BindingFlags.Static;

    public static void Begin() => Task.Factory.StartNew(Compile, TaskCreationOptions.LongRunning);

    private static void Compile()
    {
        var types = new[] { typeof(Stage), typeof(App), typeof(GameWindow) }
            .SelectMany(type => type.Assembly.GetTypes())
            .Where(type => !type.IsSubclassOf(typeof(Delegate)) && !type.ContainsGenericParameters);
        foreach (var type in types)
        {
            // Tables such as the board's layout and the countries are read as their class is first used.
            RuntimeHelpers.RunClassConstructor(type.TypeHandle);
            foreach (var method in type.GetMethods(Declared).Concat<MethodBase>(type.GetConstructors(Declared)))
            {
                if (method is { IsAbstract: false, ContainsGenericParameters: false }
                    && !method.Attributes.HasFlag(MethodAttributes.PinvokeImpl))
                {
                    RuntimeHelpers.PrepareMethod(method.MethodHandle);
                }
            }
        }
    }
}
