using System.Runtime.InteropServices;

namespace Farsight.Engine.Hosting;

/// <summary>
/// Turns SIGINT (Ctrl-C) and SIGTERM into a quit request that the host acts on at its next frame, so the game
/// quits as the window's close does, saving first. A second signal while the first is pending ends the
/// process at once, for a game that no longer steps.
/// </summary>
public sealed class QuitSignal : IDisposable
{
    readonly List<PosixSignalRegistration> registrations = new();
    volatile bool requested;

    /// <summary>True once a signal (or <see cref="Request"/>) asked to quit.</summary>
    public bool Requested => requested;

    /// <summary>Asks to quit, as a signal does (tests, and other threads).</summary>
    public void Request() => requested = true;

    /// <summary>Listens for SIGINT and SIGTERM until disposed.</summary>
    public static QuitSignal Install()
    {
        var q = new QuitSignal();
        foreach (var signal in new[] { PosixSignal.SIGINT, PosixSignal.SIGTERM })
        {
            q.registrations.Add(PosixSignalRegistration.Create(signal, context =>
            {
                if (q.requested) return; // the default: the process ends
                context.Cancel = true;
                q.requested = true;
            }));
        }
        return q;
    }

    public void Dispose()
    {
        foreach (var r in registrations) r.Dispose();
        registrations.Clear();
    }
}
