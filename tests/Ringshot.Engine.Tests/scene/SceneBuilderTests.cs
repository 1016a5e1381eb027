/*
 * Checks the threading contract of SceneBuilder: queued builds run one after another on a single
 * thread other than the test's, and each caller gets its own task with the scene or the exception.
 * A second test lets the builder sit idle past IdleLife and then asks for another build.
 */
using Ringshot.Platform.Scenes;
using SceneT = Ringshot.Platform.Scenes.Scene;

namespace Ringshot.Engine.Tests.Scene;

public class SceneBuilderTests
{
    [Fact]
    public async Task BuildsQueuedTogetherRunInOrderOnOneThreadAndAFailedOneLeavesTheRest()
    {
        var builder = new SceneBuilder();
        var threads = new List<int>();
        var order = new List<string>();
        Func<SceneT> Named(string name) => () =>
        {
            lock (order)
            {
                threads.Add(Environment.CurrentManagedThreadId);
                order.Add(name);
            }
            return name == "broken" ? throw new InvalidOperationException("no ground") : new SceneT(name);
        };

        var builds = new[] { "menu", "broken", "level", "level" }.Select(name => builder.Build(Named(name))).ToArray();
        // WhenAny does not rethrow the failure of "broken", so the assertions below can look at
        // each task. The delay keeps a stuck builder from hanging the run.
        await Task.WhenAny(Task.WhenAll(builds), Task.Delay(TimeSpan.FromSeconds(20)));

        Assert.Equal(["menu", "broken", "level", "level"], order);
        Assert.Single(threads.Distinct());
        Assert.NotEqual(Environment.CurrentManagedThreadId, threads[0]);
        Assert.Equal("no ground", builds[1].Exception?.GetBaseException().Message);
        Assert.Equal(["menu", "level", "level"], builds.Where(b => b.IsCompletedSuccessfully).Select(b => b.Result.Name));
    }

    [Fact]
    public async Task ABuildAfterTheThreadHasGoneIdleStillRuns()
    {
        var builder = new SceneBuilder();
        Assert.Equal("menu", (await builder.Build(() => new SceneT("menu")).WaitAsync(TimeSpan.FromSeconds(20))).Name);
        // The extra 300 ms puts the next Build clearly after the idle period rather than on its
        // edge.
        await Task.Delay(SceneBuilder.IdleLife + TimeSpan.FromMilliseconds(300));

        var late = await builder.Build(() => new SceneT("level")).WaitAsync(TimeSpan.FromSeconds(20));

        Assert.Equal("level", late.Name);
    }
}
