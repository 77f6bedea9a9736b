using System.Text;

namespace Hushword.Engine;

/// <summary>
/// A web request in flight. Coroutines yield it to wait; its result is read on the main thread
/// once <see cref="IsDone"/> is true.
/// </summary>
public sealed class WebRequest : IAwaitable
{
    private readonly Task<byte[]> task;

    public WebRequest(string url, Task<byte[]> task)
    {
        Url = url;
        this.task = task;
    }

    public string Url { get; }

    public bool IsDone => task.IsCompleted;

    public bool Succeeded => task.IsCompletedSuccessfully;

    /// <summary>Why the request failed, or null.</summary>
    public string? Error => !task.IsCompleted ? null
        : task.IsCanceled ? "cancelled"
        : task.Exception?.GetBaseException().Message;

    public byte[] Bytes => task.IsCompletedSuccessfully ? task.Result : [];

    public string Text => Encoding.UTF8.GetString(Bytes);

    public static WebRequest Completed(string url, byte[] body) => new(url, Task.FromResult(body));

    public static WebRequest Failed(string url, string error) => new(url, Task.FromException<byte[]>(new IOException(error)));
}

/// <summary>A screen capture that completes once the next frame has been presented.</summary>
public sealed class CaptureRequest : IAwaitable
{
    public bool IsDone { get; private set; }

    public byte[]? Png { get; private set; }

    public void Complete(byte[]? png)
    {
        Png = png;
        IsDone = true;
    }
}
