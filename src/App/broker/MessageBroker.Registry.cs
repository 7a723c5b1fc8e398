using Playroom.Platform.Scenes;
using Playroom.Platform.Ui;

namespace Playroom.App.Broker;

/// <summary>
/// The registry of named UI elements: six kinds, each a list of its own in registration order.
/// Registrations live in the broker's store, so scene clean-up and clear all end them with the
/// subscriptions. Nothing checks for a name already in use, and an element of none is kept as none.
/// </summary>
public static partial class MessageBroker
{
    public static void SetButton(Button? btn, string bind) => AddRegistration(bind, btn);

    public static void SetCanvasGroup(CanvasGroup? canvasGroup, string bind) => AddRegistration(bind, canvasGroup);

    public static void SetSceneObject(SceneObject? sceneObject, string bind) => AddRegistration(bind, sceneObject);

    public static void SetImage(Image? img, string bind) => AddRegistration(bind, img);

    public static void SetInputField(InputField? inputField, string bind) => AddRegistration(bind, inputField);

    public static void SetText(Label? txt, string bind) => AddRegistration(bind, txt);

    /// <summary>
    /// The button registered first under <paramref name="bind"/>, or none. Like every look-up here it
    /// may hand back an element the engine has destroyed since; callers check with Exists().
    /// </summary>
    public static Button? GetButton(string bind) => Find<Button>(bind);

    public static CanvasGroup? GetCanvasGroup(string bind) => Find<CanvasGroup>(bind);

    public static SceneObject? GetSceneObject(string bind) => Find<SceneObject>(bind);

    public static Image? GetImage(string bind) => Find<Image>(bind);

    public static InputField? GetInputField(string bind) => Find<InputField>(bind);

    public static Label? GetText(string bind) => Find<Label>(bind);

    static T? Find<T>(string bind) where T : class
    {
        var found = FindRegistration<T>(bind);
        if (found is not null) return found;
        // Some callers know an element by a second spelling; the scene registers it only once.
        return RegistryAliases.ElementNameFor(bind) is { } elementName ? FindRegistration<T>(elementName) : null;
    }
}
