namespace Ringshot.Platform.Scenes;

/// <summary>
/// Builds scenes in the background, one after another, on one thread that stays while builds keep coming:
/// the next level's spare copy and the copy a loader asks for cost a queue entry, not a thread of their
/// own. A thread left idle for <see cref="IdleLife"/> ends, and the next build starts another.
/// </summary>
internal sealed class SceneBuilder
{
    public static readonly TimeSpan IdleLife = TimeSpan.FromSeconds(2);

    private readonly Queue<(Func<Scene> Build, TaskCompletionSource<Scene> Done)> queue = new();
    private readonly object gate = new();
    private bool running;

    /// <summary>Queues the build; the task ends with the scene, or with what the build threw.</summary>
    public Task<Scene> Build(Func<Scene> build)
    {
        var done = new TaskCompletionSource<Scene>(TaskCreationOptions.RunContinuationsAsynchronously);
        lock (gate)
        {
            queue.Enqueue((build, done));
            if (running) Monitor.Pulse(gate);
            else
            {
                running = true;
                new Thread(Work) { IsBackground = true, Name = "scene builder" }.Start();
            }
        }
        return done.Task;
    }

    private void Work()
    {
        while (true)
        {
            (Func<Scene> Build, TaskCompletionSource<Scene> Done) next;
            lock (gate)
            {
                while (queue.Count == 0)
                {
                    if (Monitor.Wait(gate, IdleLife) || queue.Count > 0) continue;
                    running = false;
                    return;
                }
                next = queue.Dequeue();
            }
            try
            {
                next.Done.SetResult(next.Build());
            }
            catch (Exception e)
            {
                next.Done.SetException(e);
            }
        }
    }
}
