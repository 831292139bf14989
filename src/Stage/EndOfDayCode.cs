using System.Reflection;
using System.Runtime.CompilerServices;

namespace ClearToBoard.Stage;

/// <summary>
/// The code that runs when a day ends runs in that one frame, for the first time in the program, and compiling it would
/// take longer than the frame. So it is compiled beforehand, on another thread.
/// </summary>
internal static class EndOfDayCode
{
    private const BindingFlags Declared =
        BindingFlags.DeclaredOnly | BindingFlags.Instance | BindingFlags.Static | BindingFlags.Public | BindingFlags.NonPublic;

    private static readonly Type[] Types =
    [
        typeof(GameMaster), typeof(MissionCompleteMenu), typeof(SmugglingResultsMenu), typeof(SmugglerRecruitMenu),
        typeof(Analytics), typeof(MissionDay), typeof(Player), typeof(AirportStatus),
    ];

    public static void Compile()
    {
        foreach (var type in Types.SelectMany(Nested))
        {
            foreach (var method in type.GetMethods(Declared))
            {
                if (!method.IsAbstract && !method.ContainsGenericParameters)
                    RuntimeHelpers.PrepareMethod(method.MethodHandle);
            }
        }
    }

    /// <summary>The type and the classes of its lambdas.</summary>
    private static IEnumerable<Type> Nested(Type type) =>
        type.ContainsGenericParameters ? [] : type.GetNestedTypes(BindingFlags.NonPublic).SelectMany(Nested).Prepend(type);
}
