using Playroom.Platform.Ui;

namespace Playroom.App.Broker;

/// <summary>Registers the button control on its own scene object under its binding name.</summary>
public sealed class BindingButton : BrokerInitialization
{
    Button? button;

    public override void Initialize()
    {
        button = SceneObject.GetComponent<Button>();
        MessageBroker.SetButton(button, ResolveName());
    }
}
