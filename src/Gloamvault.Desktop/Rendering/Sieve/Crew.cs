namespace Gloamvault.Desktop;

/// <summary>
/// Threads that share out numbered jobs while the caller does something else. The thread pool will not do: it wakes
/// its workers one after another, which takes longer than a frame can spare, and they may be busy loading.
/// </summary>
internal sealed class Crew : IDisposable
{
    private const int MostThreads = 7;

    private readonly Thread[] threads = new Thread[Math.Min(Environment.ProcessorCount - 1, MostThreads)];
    private readonly SemaphoreSlim calls = new(0);
    private readonly CountdownEvent unfinished = new(0);
    private Action<int>? work;
    private int jobs;
    private int unclaimed;
    private volatile bool isDismissed;

    public Crew()
    {
        foreach (ref var thread in threads.AsSpan())
            (thread = new Thread(Serve) { Name = nameof(Crew), IsBackground = true }).Start();
    }

    /// <summary>Hands out the jobs from zero up to a count. All earlier ones must be finished.</summary>
    public void Start(int count, Action<int> job)
    {
        (jobs, work) = (count, job);
        unfinished.Reset(count);
        Volatile.Write(ref unclaimed, count);
        if (Math.Min(threads.Length, count) - calls.CurrentCount is > 0 and int wanted)
            calls.Release(wanted);
    }

    /// <summary>Joins in, and returns when every job is done.</summary>
    public void Finish()
    {
        TakeJobs();
        unfinished.Wait();
    }

    public void Dispose()
    {
        isDismissed = true;
        calls.Release(MostThreads);
        Array.ForEach(threads, thread => thread.Join());
        calls.Dispose();
        unfinished.Dispose();
    }

    private void Serve()
    {
        for (calls.Wait(); !isDismissed; calls.Wait())
            TakeJobs();
    }

    private void TakeJobs()
    {
        while (Volatile.Read(ref unclaimed) is > 0 and int left)
        {
            if (Interlocked.CompareExchange(ref unclaimed, left - 1, left) != left)
                continue;

            work!(jobs - left);
            unfinished.Signal();
        }
    }
}
