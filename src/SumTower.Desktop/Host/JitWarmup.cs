using System.Reflection;
using System.Runtime.CompilerServices;
using SumTower.Engine;

namespace SumTower.Desktop.Host;

/// <summary>
/// Compiles ahead, on a worker while the window opens, the code the first frame runs on the main thread (the frame
/// loop, the renderer, the components of the first scene), which would otherwise be compiled one method at a time
/// in the middle of that frame.
/// </summary>
internal static class JitWarmup
{
    private const BindingFlags Declared = BindingFlags.Instance | BindingFlags.Static | BindingFlags.Public | BindingFlags.NonPublic | BindingFlags.DeclaredOnly;

    /// <summary>
    /// Starts compiling the host's drawing types, the engine's frame, and every component type of the run's live
    /// objects. The types are read now, before the run's first frame can change its objects; the compiling goes on
    /// on a worker, not waited for: the main thread takes whatever is compiled by the time it gets there.
    /// </summary>
    public static Task FirstFrame(ProgramRun run)
    {
        var types = new HashSet<Type>
        {
            typeof(Rendering.Renderer), typeof(Rendering.TextDrawer), typeof(Art.ArtAtlas), typeof(DesktopHost),
            typeof(ProgramRun), typeof(UiSystem), typeof(Canvas), typeof(RectTransform), typeof(Label), typeof(Image),
            typeof(Button), typeof(Transform), typeof(GameObject), typeof(Camera), typeof(SpriteRenderer),
        };
        var components = new List<Component>();
        foreach (var go in run.Objects.ToArray())
        {
            go.GetComponents(components);
            foreach (var c in components)
            {
                for (var t = c.GetType(); t is not null && t != typeof(object); t = t.BaseType)
                {
                    types.Add(t);
                }
            }
        }

        return Task.Run(() =>
        {
            foreach (var type in types)
            {
                Prepare(type);
            }
        });
    }

    private static void Prepare(Type type)
    {
        if (type.ContainsGenericParameters)
        {
            return;
        }

        foreach (var method in type.GetMethods(Declared))
        {
            if (method.IsAbstract || method.ContainsGenericParameters || method.GetMethodBody() is null)
            {
                continue;
            }

            try
            {
                RuntimeHelpers.PrepareMethod(method.MethodHandle);
            }
            catch (Exception e) when (e is ArgumentException or NotSupportedException or BadImageFormatException or TypeLoadException)
            {
                // a method the runtime cannot compile ahead is simply compiled when first called
            }
        }
    }
}
