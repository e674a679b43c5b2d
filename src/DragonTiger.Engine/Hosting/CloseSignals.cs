using System.Runtime.InteropServices;

namespace DragonTiger.Engine.Hosting;

/// <summary>
/// SIGTERM and SIGINT turned into the request a window's close button makes: the runtime does not end the
/// process where it stands; the host's frame loop sees <see cref="Requested"/> and closes the game in
/// order, so the scene is torn down and what it owes the player is saved.
/// </summary>
public sealed class CloseSignals : IDisposable
{
    private readonly PosixSignalRegistration[] registrations;
    private readonly ManualResetEventSlim arrived = new();

    public CloseSignals()
    {
        registrations =
        [
            PosixSignalRegistration.Create(PosixSignal.SIGTERM, Request),
            PosixSignalRegistration.Create(PosixSignal.SIGINT, Request),
        ];
    }

    /// <summary>Set, from the signal's own thread, once either signal has arrived.</summary>
    public bool Requested => arrived.IsSet;

    /// <summary>Waits up to <paramref name="timeout"/>, ending at once when a signal arrives, so a loop that
    /// idles between its frames still closes without delay. True when a close was asked for.</summary>
    public bool Wait(TimeSpan timeout) => arrived.Wait(timeout);

    public void Dispose()
    {
        foreach (var registration in registrations)
            registration.Dispose();
        arrived.Dispose();
    }

    private void Request(PosixSignalContext context)
    {
        context.Cancel = true;
        arrived.Set();
    }
}
