using System.Reflection;
using System.Runtime.CompilerServices;

namespace Stonewake.Desktop.Hosting;

/// <summary>
/// Compiles the game's code ahead, on a worker, once the first picture is on screen: entering the first
/// room then runs code that is ready, instead of stopping the frame that builds the room to compile it.
/// Methods that cannot be compiled ahead (generic ones) are compiled when first called, as usual.
/// </summary>
internal static class CodeWarmup
{
    public static void Run(IEnumerable<Assembly> assemblies)
    {
        foreach (var assembly in assemblies)
        {
            foreach (var type in assembly.GetTypes())
            {
                if (!type.IsGenericTypeDefinition && !type.IsInterface)
                {
                    Prepare(type);
                }
            }
        }
    }

    /// <summary>The types of one namespace of an assembly, for the code the first picture waits on.</summary>
    public static void Run(Assembly assembly, string typeNamespace)
    {
        foreach (var type in assembly.GetTypes())
        {
            if (type.Namespace == typeNamespace && !type.IsGenericTypeDefinition && !type.IsInterface)
            {
                Prepare(type);
            }
        }
    }

    private static void Prepare(Type type)
    {
        const BindingFlags all = BindingFlags.Instance | BindingFlags.Static | BindingFlags.Public | BindingFlags.NonPublic | BindingFlags.DeclaredOnly;
        foreach (var method in type.GetMethods(all))
        {
            if (!method.IsAbstract && !method.ContainsGenericParameters && method.GetMethodBody() is not null)
            {
                Prepare(method);
            }
        }
        foreach (var constructor in type.GetConstructors(all))
        {
            if (constructor.GetMethodBody() is not null)
            {
                Prepare(constructor);
            }
        }
    }

    private static void Prepare(MethodBase method)
    {
        try
        {
            RuntimeHelpers.PrepareMethod(method.MethodHandle);
        }
        catch (Exception error) when (error is ArgumentException or NotSupportedException or BadImageFormatException or TypeLoadException)
        {
            // Compiled when first called instead.
        }
    }
}
