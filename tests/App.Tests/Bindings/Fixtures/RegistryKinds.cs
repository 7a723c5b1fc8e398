/*
 * Ties each BindingKind to its element type and to the broker's typed register and look-up calls,
 * so one test body can serve all kinds. Each feeds the kinds to an xUnit theory, and the test then
 * passes the kind it receives to Make, Set and Get. No state is kept here: what Set registers
 * lives in MessageBroker.
 */
using Playroom.App.Broker;
using Playroom.Platform.Scenes;
using Playroom.Platform.Ui;

namespace Playroom.App.Tests.Bindings.Fixtures;

/// <summary>The registry's six kinds driven through one switch, so a case can run for every kind.</summary>
public static class RegistryKinds
{
    /// <summary>
    /// Read from the enum, so a new kind joins every test over All by itself, and Make and Get
    /// throw for it until they have an arm.
    /// </summary>
    public static readonly BindingKind[] All = Enum.GetValues<BindingKind>();

    public static TheoryData<BindingKind> Each()
    {
        var data = new TheoryData<BindingKind>();
        foreach (var k in All) data.Add(k);
        return data;
    }

    /// <summary>A fresh element of <paramref name="kind"/>, not placed in any scene.</summary>
    public static object Make(BindingKind kind) => kind switch
    {
        BindingKind.Button => new Button(),
        BindingKind.CanvasGroup => new CanvasGroup(),
        BindingKind.SceneObject => new SceneObject("element"),
        BindingKind.Image => new Image(),
        BindingKind.InputField => new InputField(),
        BindingKind.Text => new Label(),
        _ => throw new ArgumentOutOfRangeException(nameof(kind)),
    };

    /// <summary>
    /// Null passes through the casts, which lets a test register "no element" for a kind; an
    /// element of another kind's type throws InvalidCastException.
    /// </summary>
    public static void Set(BindingKind kind, object? element, string name)
    {
        switch (kind)
        {
            case BindingKind.Button: MessageBroker.SetButton((Button?)element, name); break;
            case BindingKind.CanvasGroup: MessageBroker.SetCanvasGroup((CanvasGroup?)element, name); break;
            case BindingKind.SceneObject: MessageBroker.SetSceneObject((SceneObject?)element, name); break;
            case BindingKind.Image: MessageBroker.SetImage((Image?)element, name); break;
            case BindingKind.InputField: MessageBroker.SetInputField((InputField?)element, name); break;
            case BindingKind.Text: MessageBroker.SetText((Label?)element, name); break;
        }
    }

    public static object? Get(BindingKind kind, string name) => kind switch
    {
        BindingKind.Button => MessageBroker.GetButton(name),
        BindingKind.CanvasGroup => MessageBroker.GetCanvasGroup(name),
        BindingKind.SceneObject => MessageBroker.GetSceneObject(name),
        BindingKind.Image => MessageBroker.GetImage(name),
        BindingKind.InputField => MessageBroker.GetInputField(name),
        BindingKind.Text => MessageBroker.GetText(name),
        _ => throw new ArgumentOutOfRangeException(nameof(kind)),
    };
}
