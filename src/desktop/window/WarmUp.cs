using System.Reflection;
using System.Runtime.CompilerServices;

namespace Wicketfold.Desktop;

/// <summary>Compiles the game behind the splash, so that no screen waits for the compiler as it first opens.</summary>
public static class WarmUp
{
    private const BindingFlags Declared = BindingFlags.DeclaredOnly | BindingFlags.Public | BindingFlags.NonPublic
        | BindingFlags.Instance | BindingFlags.Static;

    public static void Begin() => Task.Factory.StartNew(Run, TaskCreationOptions.LongRunning);

    public static void Run()
    {
        Type[] types =
        [
            .. new[] { typeof(Stage), typeof(App), typeof(GameWindow) }
                .SelectMany(type => type.Assembly.GetTypes())
                .Where(type => !type.IsSubclassOf(typeof(Delegate)) && !type.ContainsGenericParameters),
        ];
        Rehearse(types);
        Array.ForEach(types, Compile);
    }

    /// <summary>Generic code is compiled only as it is run. A view that is on no stage touches nothing else.</summary>
    private static void Rehearse(Type[] types)
    {
        var state = new CONTROLLER(new Prefs(_ => { }), ServerConfigHandler.ShippedTariff);
        foreach (var view in types.Where(type => type.IsSubclassOf(typeof(Node)) && !type.IsAbstract))
        {
            view.GetConstructor([])?.Invoke(null);
            view.GetConstructor([typeof(CONTROLLER)])?.Invoke([state]);
        }

        _ = new PlayerProfileView(Country.All);
        _ = new BoardView(Seating.Offline(new GameSettings(), true, new Random()), passAndPlay: false);
        _ = new JWTHandler(new string('0', 32)).GetJwtToken(new() { ["number"] = 0, ["text"] = "" });
    }

    private static void Compile(Type type)
    {
        // Tables such as the countries are read as their class is first used.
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
