namespace Pellix.Tools.Bench;

/// <summary>Times a step run many times, each run on its own, with the bytes the whole series allocated.</summary>
public static class StepTimer
{
    public static BenchFigure Time(string name, int count, Action step)
    {
        var clock = TimeProvider.System;
        var times = new double[count];
        var bytesBefore = GC.GetAllocatedBytesForCurrentThread();
        for (var i = 0; i < count; i++)
        {
            var start = clock.GetTimestamp();
            step();
            times[i] = clock.GetElapsedTime(start).TotalMilliseconds;
        }

        var bytes = GC.GetAllocatedBytesForCurrentThread() - bytesBefore;
        return new BenchFigure(name, times.Average(), (double)bytes / count, Percentile(times, 0.99));
    }

    /// <summary>The value below which the given share of the samples lie (nearest rank).</summary>
    public static double Percentile(double[] samples, double share)
    {
        var sorted = samples.Order().ToArray();
        var rank = (int)Math.Ceiling(share * sorted.Length) - 1;
        return sorted[Math.Clamp(rank, 0, sorted.Length - 1)];
    }
}
