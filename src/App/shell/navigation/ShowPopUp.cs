using Playroom.App.Broker;
using Playroom.Platform.Hosting;
using Playroom.Platform.Scenes;
using Playroom.Platform.Ui;

namespace Playroom.App.Shell.Navigation;

/// <summary>Opens and closes the menu's popups over the one dim background the menu scene shares between them.</summary>
public static class ShowPopUp
{
    public const string BackgroundName = RoomElements.Images.PopUpBackground;
    public const float fadeTime = 0.2f;

    static Image? popUpBackground
    {
        get => SessionState.Current.Get<Background>().Image;
        set => SessionState.Current.Get<Background>().Image = value;
    }

    sealed class Background
    {
        public Image? Image;
    }

    /// <summary>The scene's dim background, found again once the one cached has gone with its scene.</summary>
    public static Image? PopUpBackground
    {
        get
        {
            if (!popUpBackground.Exists()) popUpBackground = MessageBroker.GetImage(BackgroundName);
            return popUpBackground;
        }
    }

    public static void Show(CanvasGroup popUp) => PopUpAnimation.Show(popUp, PopUpBackground, fadeTime);

    /// <summary>Closes a popup; a popup's own <see cref="PopUp"/> calls it when "ClosePopUp" is sent.</summary>
    public static void Hide(CanvasGroup popUp) => PopUpAnimation.Hide(popUp, PopUpBackground);
}
