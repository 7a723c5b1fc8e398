using Playroom.App.Broker;
using Playroom.Platform.Scenes;
using Playroom.Platform.Ui;

namespace Playroom.App.Shell.Navigation;

/// <summary>A close button inside a popup: its click sends "ClosePopUp", which closes every open popup.</summary>
public sealed class ClosePopUp : Behaviour
{
    public const string Message = "ClosePopUp";

    Button? closeButton;

    protected override void Awake() => closeButton = GetComponent<Button>();

    protected override void Start() => closeButton?.OnClick.AddListener(Send);

    static void Send() => MessageBroker.InvokeStr(Message);
}
