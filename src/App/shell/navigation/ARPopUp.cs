using Playroom.Platform.Scenes;
using Playroom.Platform.Ui;

namespace Playroom.App.Shell.Navigation;

/// <summary>The popup animation for scenes outside the menu, which bring their own dim background; scene buttons call it.</summary>
public sealed class ARPopUp : Behaviour
{
    public const float fadeTime = 0.2f;

    public Image? PopUpBackground;

    public void Show(CanvasGroup popUp) => PopUpAnimation.Show(popUp, PopUpBackground, fadeTime);

    public void Hide(CanvasGroup popUp) => PopUpAnimation.Hide(popUp, PopUpBackground);
}
