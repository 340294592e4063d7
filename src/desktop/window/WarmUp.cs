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
        var methods = new[] { typeof(Stage), typeof(App) }
            .SelectMany(type => type.Assembly.GetTypes())
            .Where(type => !type.IsSubclassOf(typeof(Delegate)))
            .SelectMany(type => type.GetMethods(Declared).Concat<MethodBase>(type.GetConstructors(Declared)))
            .Where(method => method is { IsAbstract: false, ContainsGenericParameters: false });
        foreach (var method in methods)
        {
            RuntimeHelpers.PrepareMethod(method.MethodHandle);
        }
    }
}
