namespace Hushword.Engine;

/// <summary>
/// The bridge a phone build gives to Android's classes: make objects, read static fields and call
/// methods by name. Absent on the desktop; tests stand in with a recording double.
/// </summary>
public interface IAndroidBridge
{
    IJavaObject New(string className, params object?[] args);

    object? GetStatic(string className, string field);

    /// <summary>The running activity (the player activity's static "currentActivity").</summary>
    IJavaObject CurrentActivity { get; }
}

public interface IJavaObject
{
    object? Call(string method, params object?[] args);
}

/// <summary>The iPhone build's native share sheet.</summary>
public interface IIosShareBridge
{
    void ShareSimpleText(string message);

    void ShareTextWithImage(string imagePath, string message);
}
