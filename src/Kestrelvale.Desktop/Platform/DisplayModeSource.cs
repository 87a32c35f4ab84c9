namespace Kestrelvale.Desktop.Platform;

/// <summary>
/// The display's mode as the game reads it. The platform answers only once the window's platform is
/// up, and only on the window's thread; the first scene is built on a worker that starts before the
/// window, so a read from any other thread gets the mode the window read as it opened, waiting for
/// that if the window is not open yet (and failing as the window did if it could not open).
/// </summary>
internal sealed class DisplayModeSource(Func<(int Width, int Height)> read)
{
    private readonly TaskCompletionSource<(int Width, int Height)> opened = new(TaskCreationOptions.RunContinuationsAsynchronously);
    private volatile int windowThread = -1;

    /// <summary>Called on the window's thread once its platform is up.</summary>
    public void WindowOpened()
    {
        windowThread = Environment.CurrentManagedThreadId;
        opened.TrySetResult(read());
    }

    /// <summary>The window could not open: a read waiting for it fails with <paramref name="reason"/>.</summary>
    public void WindowFailed(Exception reason) => opened.TrySetException(reason);

    public (int Width, int Height) Current =>
        Environment.CurrentManagedThreadId == windowThread ? read() : opened.Task.GetAwaiter().GetResult();
}
