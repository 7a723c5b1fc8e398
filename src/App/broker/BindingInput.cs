using Playroom.Platform.Ui;

namespace Playroom.App.Broker;

/// <summary>Registers the text input field on its own scene object under its binding name.</summary>
public sealed class BindingInput : BrokerInitialization
{
    InputField? inputField;

    public override void Initialize()
    {
        inputField = SceneObject.GetComponent<InputField>();
        MessageBroker.SetInputField(inputField, ResolveName());
    }
}
