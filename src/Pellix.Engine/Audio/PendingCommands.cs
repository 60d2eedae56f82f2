using System.Collections.Concurrent;

namespace Pellix.Engine.Audio;

/// <summary>
/// Carries commands from game threads to the audio thread. The audio side only dequeues and never
/// waits; the game side serialises itself with a lock the audio thread never takes.
/// </summary>
/// <remarks>
/// When nothing is mixing (no device, or a stalled one) the backlog would grow without end. Past
/// <c>capacity</c> it is replaced by what still matters: a stop of everything, then the loops that are
/// meant to be playing. Stale one-shots are dropped rather than burst out when mixing resumes.
/// </remarks>
internal sealed class PendingCommands(int capacity, int voiceCapacity)
{
    private readonly ConcurrentQueue<MixerCommand> _queue = new();
    private readonly List<MixerCommand> _liveLoops = [];
    private readonly Lock _gate = new();
    private int _count;

    public void Enqueue(MixerCommand command)
    {
        lock (_gate)
        {
            TrackLoops(command);
            Add(command);
            if (Volatile.Read(ref _count) > capacity)
            {
                Compact();
            }
        }
    }

    /// <summary>Audio thread only.</summary>
    public bool TryDequeue(out MixerCommand command)
    {
        if (!_queue.TryDequeue(out command))
        {
            return false;
        }

        Interlocked.Decrement(ref _count);
        return true;
    }

    private void TrackLoops(in MixerCommand command)
    {
        switch (command.Kind)
        {
            case MixerCommandKind.Play when command.Loop:
                _liveLoops.Add(command);
                if (_liveLoops.Count > voiceCapacity)
                {
                    _liveLoops.RemoveAt(0);
                }

                break;
            case MixerCommandKind.Stop:
                var id = command.Id;
                _liveLoops.RemoveAll(loop => loop.Id == id);
                break;
            case MixerCommandKind.StopAll:
                _liveLoops.Clear();
                break;
        }
    }

    private void Compact()
    {
        while (TryDequeue(out _))
        {
        }

        Add(MixerCommand.StopAll);
        foreach (var loop in _liveLoops)
        {
            Add(loop);
        }
    }

    private void Add(in MixerCommand command)
    {
        _queue.Enqueue(command);
        Interlocked.Increment(ref _count);
    }
}
