using System.Reflection;
using System.Runtime.CompilerServices;

namespace Purrnook.Platform;

/// Compiles the methods of the given assemblies on a worker thread at start, so the first ad, the first
/// event and the first retry do not pay for compilation inside a frame.
public static class Prejit
{
    private const BindingFlags All = BindingFlags.Public | BindingFlags.NonPublic | BindingFlags.Instance | BindingFlags.Static | BindingFlags.DeclaredOnly;

    public static Task Start(params Assembly[] assemblies) => Task.Run(() =>
    {
        foreach (var type in assemblies.SelectMany(SafeTypes))
        {
            if (type.ContainsGenericParameters)
            {
                continue;
            }

            foreach (var method in type.GetMethods(All).Cast<MethodBase>().Concat(type.GetConstructors(All)))
            {
                if (method.IsAbstract || method.ContainsGenericParameters)
                {
                    continue;
                }

                try
                {
                    RuntimeHelpers.PrepareMethod(method.MethodHandle);
                }
                catch (Exception e) when (e is ArgumentException or BadImageFormatException or TypeLoadException or InvalidOperationException)
                {
                    // not compilable ahead of its first call (an extern or a special method): it compiles when used
                }
            }
        }
    });

    private static IEnumerable<Type> SafeTypes(Assembly assembly)
    {
        try
        {
            return assembly.GetTypes();
        }
        catch (ReflectionTypeLoadException e)
        {
            return e.Types.OfType<Type>();
        }
    }
}
