using System.Runtime.InteropServices;
using SDL;
using static SDL.SDL3;

namespace Pellix.Desktop;

/// <summary>
/// Turns Ctrl+C and a termination request (as at logout) into an ordinary quit, so the game still shuts
/// down in good order and keeps the player's data. The runtime's own handlers would end the process instead;
/// a second signal still does, for a game that no longer answers.
/// </summary>
internal sealed unsafe class QuitSignals : IDisposable
{
    private readonly PosixSignalRegistration[] _registrations;
    private int _requested;

    public QuitSignals() =>
        _registrations = [
            PosixSignalRegistration.Create(PosixSignal.SIGINT, RequestQuit),
            PosixSignalRegistration.Create(PosixSignal.SIGTERM, RequestQuit),
        ];

    public void Dispose()
    {
        foreach (var registration in _registrations)
        {
            registration.Dispose();
        }
    }

    // Runs on a signal thread; pushing an event is safe from any thread and wakes a waiting loop.
    private void RequestQuit(PosixSignalContext context)
    {
        if (Interlocked.Exchange(ref _requested, 1) == 1)
        {
            return;
        }

        context.Cancel = true;
        var quit = new SDL_Event { type = (uint)SDL_EventType.SDL_EVENT_QUIT };
        SDL_PushEvent(&quit);
    }
}
