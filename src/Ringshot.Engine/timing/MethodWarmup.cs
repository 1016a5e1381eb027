using System.Collections.Concurrent;
using System.Diagnostics.CodeAnalysis;
using System.Reflection;
using System.Runtime.CompilerServices;

namespace Ringshot.Platform.Timing;

/// <summary>
/// Compiles every method of the given types on a few background threads. Each method is compiled
/// once, fully optimised, on its first call; without a warm-up that first call (the first ring passed, the
/// first miss, the first level won) pays for the compilation in the middle of a frame and the picture
/// stutters. Started while the first scenes show, it is done long before play needs it; and on many cores
/// it is done sooner than one thread compiling as it goes. A type is warmed once per process.
/// In a trimmed build it looks only at what the trimmer kept: what was taken out is never called, so it
/// needs no compiling, and the warm-up changes when code is compiled, never what it does.
/// </summary>
public static class MethodWarmup
{
    private const BindingFlags Declared =
        BindingFlags.DeclaredOnly | BindingFlags.Instance | BindingFlags.Static | BindingFlags.Public | BindingFlags.NonPublic;

    private static readonly ConcurrentDictionary<Type, bool> Warmed = new();

    public static Task Start(IEnumerable<Type> types, int threads)
    {
        var options = new ParallelOptions { MaxDegreeOfParallelism = Math.Max(1, threads) };
        var fresh = types.Where(t => !t.ContainsGenericParameters && Warmed.TryAdd(t, true));
        return Task.Run(() => Parallel.ForEach(fresh, options, CompileMethodsOf));
    }

    /// <summary>The assembly's types, leaving out any that cannot be loaded here.</summary>
    [UnconditionalSuppressMessage("Trimming", "IL2026", Justification = "Warms only the code the trimmer kept; what it removed is never called.")]
    public static IEnumerable<Type> TypesOf(Assembly assembly)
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

    /// <summary>
    /// The collections the types keep in their fields over value types (a list of particles, a set of touching
    /// pairs): their code is made for that element type alone, so it is compiled on first use like the game's.
    /// </summary>
    [UnconditionalSuppressMessage("Trimming", "IL2070", Justification = "Warms only the code the trimmer kept; what it removed is never called.")]
    public static IEnumerable<Type> CollectionsOf(IEnumerable<Type> types) =>
        types.SelectMany(t => t.GetFields(Declared))
            .Select(f => f.FieldType)
            .Where(t => t.IsConstructedGenericType && !t.ContainsGenericParameters && t.GetGenericArguments().Any(a => a.IsValueType))
            .Distinct();

    [UnconditionalSuppressMessage("Trimming", "IL2070", Justification = "Warms only the code the trimmer kept; what it removed is never called.")]
    [UnconditionalSuppressMessage("Trimming", "IL2026", Justification = "Warms only the code the trimmer kept; what it removed is never called.")]
    private static void CompileMethodsOf(Type type)
    {
        var instantiation = type.IsConstructedGenericType ? type.GetGenericArguments().Select(a => a.TypeHandle).ToArray() : null;
        foreach (var method in type.GetMethods(Declared).Cast<MethodBase>().Concat(type.GetConstructors(Declared)))
        {
            if (method.IsAbstract || method.ContainsGenericParameters || method.GetMethodBody() is null) continue;
            try
            {
                RuntimeHelpers.PrepareMethod(method.MethodHandle, instantiation);
            }
            catch (Exception e) when (e is ArgumentException or BadImageFormatException or InvalidProgramException or TypeLoadException or MissingMethodException or FileNotFoundException)
            {
                // Left to be compiled on its first call, as it would have been.
            }
        }
    }
}
