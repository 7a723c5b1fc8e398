using Playroom.App.Broker;
using Playroom.Platform.Scenes;
using Playroom.Platform.Ui;

namespace Playroom.App.Shell.Navigation;

/// <summary>Closes its popup panel when "ClosePopUp" is sent while it is open (enabled), so one message closes every open popup.</summary>
public sealed class PopUp : Behaviour
{
    CanvasGroup? canvasGroup;
    IMessageSubscriber? messageSubscriber;

    protected override void Awake() => canvasGroup = GetComponent<CanvasGroup>();

    protected override void OnEnable() => messageSubscriber = MessageBroker.Subscribe(ClosePopUp.Message, OnClosePopUp);

    protected override void OnDisable()
    {
        messageSubscriber?.Unsubscribe();
        messageSubscriber = null;
    }

    void OnClosePopUp()
    {
        if (canvasGroup.Exists()) ShowPopUp.Hide(canvasGroup!);
    }
}
