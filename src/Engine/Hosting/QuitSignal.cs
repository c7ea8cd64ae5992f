using System.Diagnostics;
using System.Runtime.InteropServices;

namespace Farsight.Engine.Hosting;

/// <summary>
/// Turns SIGINT (Ctrl-C) and SIGTERM into a quit request that the host acts on at its next frame, so the game
/// quits as the window's close does, saving first. Further signals while that quit is pending or running are
/// held off, so an impatient second Ctrl-C cannot cut the save short; only a game that has not begun the quit
/// within <see cref="Patience"/> (it no longer steps) is ended by a later signal.
/// </summary>
public sealed class QuitSignal : IDisposable
{
    /// <summary>How long a requested quit may take to begin before a further signal ends the process.</summary>
    public static readonly TimeSpan Patience = TimeSpan.FromSeconds(5);

    readonly List<PosixSignalRegistration> registrations = new();
    readonly Stopwatch sinceRequest = new();
    volatile bool requested;
    volatile bool quitting;

    /// <summary>True once a signal (or <see cref="Request"/>) asked to quit.</summary>
    public bool Requested => requested;

    /// <summary>Asks to quit, as a signal does (tests, and other threads).</summary>
    public void Request()
    {
        if (requested) return;
        sinceRequest.Restart();
        requested = true;
    }

    /// <summary>Said by the host when it starts the quit: from here on every signal is held off until the process ends.</summary>
    public void Quitting() => quitting = true;

    /// <summary>
    /// Whether a signal arriving now is held off (true) or ends the process (false): the first asks to quit, later
    /// ones wait for that quit unless the game has not started it within <see cref="Patience"/>.
    /// </summary>
    public bool Receive()
    {
        if (!requested)
        {
            Request();
            return true;
        }
        return quitting || sinceRequest.Elapsed < Patience;
    }

    /// <summary>Listens for SIGINT and SIGTERM until disposed.</summary>
    public static QuitSignal Install()
    {
        var q = new QuitSignal();
        foreach (var signal in new[] { PosixSignal.SIGINT, PosixSignal.SIGTERM })
            q.registrations.Add(PosixSignalRegistration.Create(signal, context => context.Cancel = q.Receive()));
        return q;
    }

    public void Dispose()
    {
        foreach (var r in registrations) r.Dispose();
        registrations.Clear();
    }
}
