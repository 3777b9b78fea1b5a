using Spire.Engine;
using Spire.Engine.Hosting;
using Spire.Game;

namespace Spire.Tests;

/// <summary>The host bridge and the advert manager alone on a headless host with a scripted host application.</summary>
internal sealed class BridgeRun : IDisposable
{
    public BridgeRun(bool network = true)
    {
        ProcessState.Reset();
        Host = new HeadlessHost();
        Host.Scene.IsNetworkReachable = () => Network;
        Network = network;
        Bridge = new Node(QelReceive.NodeName, Host.Scene.Root).AddComponent<QelReceive>();
        Ads = new Node(AdManager.NodeName, Host.Scene.Root).AddComponent<AdManager>();
        Host.Frame();
    }

    public HeadlessHost Host { get; }
    public ScriptedHost App => Host.AppHost;
    public QelReceive Bridge { get; }
    public AdManager Ads { get; }
    public bool Network { get; set; }

    /// <summary>Sends an answer and runs the frame that delivers it.</summary>
    public void Answer(int type, string msg)
    {
        App.Answer(type, msg);
        Host.Frame();
    }

    public void AnswerRaw(string data)
    {
        App.AnswerRaw(data);
        Host.Frame();
    }

    public void Dispose()
    {
        foreach (var node in Host.Scene.Root.Children.ToList()) node.Destroy();
        Host.Frame();
        Host.Dispose();
        ProcessState.Reset();
    }
}
