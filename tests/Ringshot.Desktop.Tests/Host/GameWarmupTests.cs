/*
 * Follows assembly references out from the host's assembly and checks that the warm-up's types
 * come from exactly the assemblies found.
 */
using System.Reflection;
using Ringshot.Desktop.Host;

namespace Ringshot.Desktop.Tests.Host;

public class GameWarmupTests
{
    [Fact]
    public void TheWarmupCoversEveryAssemblyOfTheGame()
    {
        // The game's own assemblies as the host loads them: its own and those they reference, transitively.
        var ours = new HashSet<string>();
        var pending = new Stack<Assembly>([typeof(GameWarmup).Assembly]);
        while (pending.TryPop(out var assembly))
        {
            // Skipping names already seen keeps shared or circular references from being walked
            // again.
            if (!ours.Add(assembly.GetName().Name!)) continue;
            foreach (var reference in assembly.GetReferencedAssemblies())
                if (reference.Name!.StartsWith("Ringshot", StringComparison.Ordinal)) pending.Push(Assembly.Load(reference));
        }

        var warmed = GameWarmup.Types().Select(t => t.Assembly.GetName().Name!).ToHashSet();

        // Catches a walk that found too little; the number must change when the game gains or
        // loses an assembly.
        Assert.Equal(3, ours.Count);
        Assert.Equal(ours.Order(), warmed.Order());
    }
}
