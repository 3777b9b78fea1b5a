namespace Spire.Engine.Services;

/// <summary>
/// A component on the scene node named <see cref="Scene.HostReceiverName"/> that takes the host's answers,
/// one JSON text at a time, at the host-answer step of the frame.
/// </summary>
public interface IHostAnswerReceiver
{
    /// <summary>One answer exactly as the host sent it; it is outside input and may be anything.</summary>
    void ReceiveHostAnswer(string data);
}
