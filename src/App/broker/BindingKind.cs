namespace Playroom.App.Broker;

/// <summary>The six kinds of element the registry keeps, each in a list of its own.</summary>
public enum BindingKind
{
    Button,
    CanvasGroup,
    SceneObject,
    Image,
    InputField,
    Text,
}
