using Playroom.Platform.Ui;

namespace Playroom.App.Broker;

/// <summary>Registers the canvas group on its own scene object under its binding name.</summary>
public sealed class BindingCanvasGroup : BrokerInitialization
{
    CanvasGroup? canvasGroup;

    public override void Initialize()
    {
        canvasGroup = SceneObject.GetComponent<CanvasGroup>();
        MessageBroker.SetCanvasGroup(canvasGroup, ResolveName());
    }
}
