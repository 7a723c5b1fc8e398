using Playroom.App.Broker;
using Playroom.Platform.Scenes;
using Playroom.Platform.Time;
using Playroom.Platform.Ui;

namespace Playroom.App.Shell.Menu;

/// <summary>
/// The grown-ups' gate before the settings: a button that has to be held down for a while, too
/// long for a small child's tap. Letting go early starts the count again.
/// </summary>
public sealed class ForParentsPopUp : Behaviour, IPointerDownHandler, IPointerUpHandler
{
    public const string OpenSettingsMessage = "OpenSettings";

    public readonly float holdTime = 2.25f;
    public float currentHoldTime;
    public bool isHold;
    /// <summary>Shows how far the hold has come; set by the scene.</summary>
    public Slider? slider;

    protected override void Awake()
    {
        if (slider.Exists()) slider!.MaxValue = holdTime;
    }

    public void OnPointerDown(PointerEventData eventData) => isHold = true;

    public void OnPointerUp(PointerEventData eventData)
    {
        currentHoldTime = 0f;
        isHold = false;
        ShowProgress();
    }

    protected override void Update()
    {
        if (!isHold) return;
        currentHoldTime += Clock.DeltaTime;
        if (currentHoldTime < holdTime)
        {
            ShowProgress();
            return;
        }

        MessageBroker.InvokeStr(OpenSettingsMessage);
        if (MainMenu.Instance is { } menu) menu.IsOpenedSettings = true;
        currentHoldTime = 0f;
        isHold = false;
        ShowProgress();
    }

    void ShowProgress()
    {
        if (slider.Exists()) slider!.SetValueWithoutNotify(currentHoldTime);
    }
}
