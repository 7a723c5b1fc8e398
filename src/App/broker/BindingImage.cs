using Playroom.Platform.Ui;

namespace Playroom.App.Broker;

/// <summary>Registers the image control on its own scene object under its binding name.</summary>
public sealed class BindingImage : BrokerInitialization
{
    Image? image;

    public override void Initialize()
    {
        image = SceneObject.GetComponent<Image>();
        MessageBroker.SetImage(image, ResolveName());
    }
}
