using Playroom.Platform.Scenes;

namespace Playroom.App.Broker;

/// <summary>
/// Base of the binding components: each registers one element of its own scene object with the
/// broker's registry under a name. Only the scene's binding container calls <see cref="Initialize"/>,
/// so a component it does not list is never registered.
/// </summary>
public abstract class BrokerInitialization : Behaviour
{
    /// <summary>The name to register under; empty means the scene object's name.</summary>
    public string bindingName = "";

    public string BindingName => string.IsNullOrEmpty(bindingName) ? SceneObject.Name : bindingName;

    public abstract void Initialize();

    protected override void OnDestroy()
    {
        // Leaving the container's list keeps it from registering a dead element next time; the
        // registration already made stays until the next clean-up.
        SceneObject.FindObjectOfType<MessageBrokerBindingContainer>(true)?.Forget(this);
    }

    /// <summary>Settles the name before registering: an empty name becomes the object's name for good.</summary>
    protected string ResolveName()
    {
        if (string.IsNullOrEmpty(bindingName)) bindingName = SceneObject.Name;
        return bindingName;
    }
}
