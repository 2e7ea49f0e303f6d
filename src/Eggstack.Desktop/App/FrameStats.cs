using System.Globalization;
using System.Text;

namespace Eggstack.Desktop.App;

/// <summary>
/// The wall time of a run of frames and where it went: the game's frame (update), turning the draw
/// list into raylib calls (draw), and raylib finishing the picture and swapping it (present), which
/// under a software renderer is where most pixels are filled. The first frames are left out: a
/// scene's start and the first use of every code path are not what a player sees frame after frame.
/// </summary>
internal sealed class FrameStats
{
    private readonly int _settleFrames;
    private readonly double[] _frame;
    private readonly double[] _update;
    private readonly double[] _draw;
    private readonly double[] _present;
    private int _seen;

    /// <param name="frames">How many frames to keep.</param>
    /// <param name="settleFrames">How many frames to let pass before keeping any.</param>
    public FrameStats(int frames, int settleFrames)
    {
        ArgumentOutOfRangeException.ThrowIfLessThan(frames, 1);
        ArgumentOutOfRangeException.ThrowIfNegative(settleFrames);
        _settleFrames = settleFrames;
        _frame = new double[frames];
        _update = new double[frames];
        _draw = new double[frames];
        _present = new double[frames];
    }

    /// <summary>Frames kept so far.</summary>
    public int Count => Math.Max(0, _seen - _settleFrames);

    /// <summary>True once every frame asked for has been kept.</summary>
    public bool IsComplete => Count == _frame.Length;

    /// <summary>One frame's times in milliseconds; the whole frame also holds what falls between the parts (input, audio).</summary>
    public void Record(double frameMs, double updateMs, double drawMs, double presentMs)
    {
        if (IsComplete)
            return;
        _seen++;
        int index = _seen - _settleFrames - 1;
        if (index < 0)
            return;
        _frame[index] = frameMs;
        _update[index] = updateMs;
        _draw[index] = drawMs;
        _present[index] = presentMs;
    }

    /// <summary>The value below which <paramref name="share"/> of the kept frames fall (nearest rank).</summary>
    public double Percentile(FramePart part, double share)
    {
        if (Count == 0)
            throw new InvalidOperationException("No frame has been kept yet.");
        if (share is <= 0.0 or > 1.0)
            throw new ArgumentOutOfRangeException(nameof(share), share, "The share must be above 0 and at most 1.");
        double[] sorted = Values(part)[..Count];
        Array.Sort(sorted);
        int rank = (int)Math.Ceiling(share * sorted.Length);
        return sorted[Math.Max(rank, 1) - 1];
    }

    /// <summary>The mean of a part over the kept frames.</summary>
    public double Mean(FramePart part) => Count == 0 ? 0.0 : Values(part)[..Count].Average();

    /// <summary>A few lines for the terminal: median and 99th percentile of each part, and the mean split.</summary>
    public string Report(string heading)
    {
        var text = new StringBuilder();
        text.Append(CultureInfo.InvariantCulture, $"{heading}: {Count} frames (after {_settleFrames} to settle)\n");
        text.Append("           median      p99     mean\n");
        foreach (FramePart part in Enum.GetValues<FramePart>())
        {
            text.Append(CultureInfo.InvariantCulture,
                $"  {part.ToString().ToLowerInvariant(),-7} {Percentile(part, 0.5),6:F2} ms {Percentile(part, 0.99),6:F2} ms {Mean(part),6:F2} ms\n");
        }
        double median = Percentile(FramePart.Frame, 0.5);
        text.Append(CultureInfo.InvariantCulture, $"  {1000.0 / median:F1} frames per second at the median frame");
        return text.ToString();
    }

    private double[] Values(FramePart part) => part switch
    {
        FramePart.Frame => _frame,
        FramePart.Update => _update,
        FramePart.Draw => _draw,
        FramePart.Present => _present,
        _ => throw new ArgumentOutOfRangeException(nameof(part), part, null),
    };
}
