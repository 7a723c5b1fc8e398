/*
 * Exercises popups as they open, close, get interrupted midway and share one dim background. Tests
 * open them with ShowPopUp.Show and close them with a broker message or a close button, then step
 * the clock and look at place, size, alpha and active state. The recurring rule is that a popup
 * rests at its home place, current size and scale one, wherever an animation was cut off. The last
 * test covers ARPopUp, which dims with an image of its own.
 */
using System.Numerics;
using Playroom.App.Broker;
using Playroom.App.Shell.Navigation;
using Playroom.App.Tests.Navigation.Fixtures;
using Playroom.Platform.Rendering;
using Playroom.Platform.Scenes;
using Playroom.Platform.Ui;

namespace Playroom.App.Tests.Navigation;

public sealed class PopUpTests : IDisposable
{
    readonly NavigationStage stage = new();

    public void Dispose() => stage.Dispose();

    RectTransform FirstRect => (RectTransform)stage.First.Transform;

    /// <summary>
    /// Compares with the stage's fixed home and size, so a popup resized by a test needs its own
    /// checks instead.
    /// </summary>
    void AssertAtHome(CanvasGroup popUp)
    {
        var rect = (RectTransform)popUp.Transform;
        Assert.Equal(NavigationStage.PopUpHome, rect.AnchoredPosition);
        Assert.Equal(NavigationStage.PopUpSize, rect.Size);
        Assert.Equal(Vector3.One, rect.LocalScale);
    }

    [Fact]
    public void A_popup_drops_in_from_above_over_the_dim_background()
    {
        // Read before Show, which moves the popup at once.
        var homeY = FirstRect.Position.Y;

        ShowPopUp.Show(stage.First);

        Assert.True(stage.First.SceneObject.ActiveSelf);
        Assert.True(stage.PopUpBackground.SceneObject.ActiveSelf);
        // No time has passed yet: the popup starts 450 above its home and at half its height, then
        // grows as it falls.
        Assert.Equal(homeY + 450, FirstRect.Position.Y, 0.01f);
        Assert.Equal(NavigationStage.PopUpSize.Y / 2, FirstRect.Size.Y, 0.01f);
        stage.Step(0.5);
        AssertAtHome(stage.First);
        Assert.Equal(1f, stage.First.Alpha);
        Assert.Equal(0.5f, stage.PopUpBackground.Color.A, 0.001f);
    }

    [Theory]
    [InlineData(0.05)]
    [InlineData(0.15)]
    [InlineData(0.3)]
    public void Closed_while_it_still_drops_in_a_popup_goes_back_to_its_home_and_opens_there_again(double openFor)
    {
        // Show works from the popup's home, so an interrupted opening must not leave a halfway
        // place or size behind. The second showing below would reveal it by coming to rest in the
        // wrong spot.
        ShowPopUp.Show(stage.First);
        stage.Step(openFor);

        MessageBroker.InvokeStr(ClosePopUp.Message);
        stage.Step(0.6);

        Assert.False(stage.First.SceneObject.ActiveSelf);
        Assert.False(stage.PopUpBackground.SceneObject.ActiveSelf);
        AssertAtHome(stage.First);

        ShowPopUp.Show(stage.First);
        stage.Step(0.6);

        Assert.True(stage.First.SceneObject.ActiveSelf);
        Assert.Equal(1f, stage.First.Alpha);
        AssertAtHome(stage.First);
    }

    // A list popup sizes itself to its rows before (or a few frames after) it is shown.
    [Theory]
    [InlineData(-1.0)] // resized while closed, before the next show
    [InlineData(0.05)] // resized while it drops in
    public void A_popup_sized_anew_opens_at_its_new_size_in_its_home_place(double resizeAt)
    {
        // One full round at the old size comes first, so a size remembered from that round would
        // show up as a failure below.
        ShowPopUp.Show(stage.First);
        stage.Step(0.5);
        MessageBroker.InvokeStr(ClosePopUp.Message);
        stage.Step(0.6);
        var taller = NavigationStage.PopUpSize + new Vector2(0, 200);

        if (resizeAt < 0) FirstRect.SetSize(taller);
        ShowPopUp.Show(stage.First);
        if (resizeAt >= 0)
        {
            stage.Step(resizeAt);
            FirstRect.SetSize(taller);
        }
        // The resize at 0.05 s falls inside the opening, so the running animation must end at the
        // new height and not at the one it started with.
        stage.Step(0.5);

        Assert.Equal(NavigationStage.PopUpHome, FirstRect.AnchoredPosition);
        Assert.Equal(taller, FirstRect.Size);
        Assert.Equal(Vector3.One, FirstRect.LocalScale);

        // Closed halfway through its next opening, it still comes home at the new size.
        MessageBroker.InvokeStr(ClosePopUp.Message);
        stage.Step(0.6);
        ShowPopUp.Show(stage.First);
        // 0.1 s is too short for the opening to end, so the size at this moment is neither the
        // start nor the final one.
        stage.Step(0.1);
        MessageBroker.InvokeStr(ClosePopUp.Message);
        stage.Step(0.6);
        Assert.Equal(taller, FirstRect.Size);
        Assert.Equal(NavigationStage.PopUpHome, FirstRect.AnchoredPosition);
    }

    [Fact]
    public void Shown_again_while_it_closes_a_popup_stays_open()
    {
        ShowPopUp.Show(stage.First);
        stage.Step(0.5);
        MessageBroker.InvokeStr(ClosePopUp.Message);
        // The close is under way but not over, so both the popup and the dim are still active and
        // partly faded.
        stage.Step(0.1);

        ShowPopUp.Show(stage.First);
        // Long enough for the earlier close to have run out. Had Show not stopped it, its end
        // would switch the popup and the background off again.
        stage.Step(0.6);

        Assert.True(stage.First.SceneObject.ActiveSelf);
        Assert.Equal(1f, stage.First.Alpha);
        AssertAtHome(stage.First);
        Assert.True(stage.PopUpBackground.SceneObject.ActiveSelf);
        Assert.Equal(0.5f, stage.PopUpBackground.Color.A, 0.001f);
    }

    [Fact]
    public void One_close_button_closes_every_open_popup()
    {
        ShowPopUp.Show(stage.First);
        ShowPopUp.Show(stage.Second);
        stage.Step(0.5);

        // Only the first popup's button is pressed; the second must leave too, because closing is
        // not tied to one popup.
        stage.FirstClose.Press();

        stage.Step(0.1);
        // Taken on the way out, at 0.1 s; by 0.4 s both popups and the dim must be inactive.
        Assert.True(stage.Second.Transform.Position.Y > NavigationStage.PopUpHome.Y + 540);
        stage.Step(0.3);
        Assert.False(stage.First.SceneObject.ActiveSelf);
        Assert.False(stage.Second.SceneObject.ActiveSelf);
        Assert.False(stage.PopUpBackground.SceneObject.ActiveSelf);
    }

    [Fact]
    public void A_popup_whose_closer_is_disabled_stays_as_it_is()
    {
        ShowPopUp.Show(stage.First);
        stage.Step(0.5);
        // Disabling the PopUp component takes this popup out of the closing message's reach, while
        // the popup itself stays active.
        stage.First.GetComponent<PopUp>()!.Enabled = false;

        MessageBroker.InvokeStr(ClosePopUp.Message);
        stage.Step(0.5);

        Assert.True(stage.First.SceneObject.ActiveSelf);
        Assert.Equal(1f, stage.First.Alpha);
        AssertAtHome(stage.First);
    }

    [Fact]
    public void The_shared_background_is_found_again_in_the_next_menu_scene()
    {
        ShowPopUp.Show(stage.First);
        // Kept to tell the old scene's image from the new one after the load.
        var old = ShowPopUp.PopUpBackground;
        Assert.Same(stage.PopUpBackground, old);

        stage.Host.Scenes.LoadNow("Room");
        stage.Host.Step();

        // The getter must not hand back the image remembered from the scene before; it has to look
        // up the one that now exists.
        var found = ShowPopUp.PopUpBackground;
        Assert.NotNull(found);
        Assert.NotSame(old, found);
        Assert.Same(stage.PopUpBackground, found);
    }

    [Fact]
    public void A_scene_popup_dims_with_its_own_background_and_leaves_the_shared_one_alone()
    {
        var own = UiObjects.Create("AR Dim", stage.Canvas);
        var ownImage = own.AddComponent<Image>();
        ownImage.Color = Color.Black;
        // Starts inactive, so finding it active later proves that Show turned it on.
        own.SetActive(false);
        var arPopUp = SceneObject.Create("AR PopUps").AddComponent<ARPopUp>();
        arPopUp.PopUpBackground = ownImage;

        // Goes through the ARPopUp instance and not the static ShowPopUp, so the image set on that
        // instance is the one to fade to half alpha.
        arPopUp.Show(stage.Second);
        stage.Step(0.5);

        Assert.True(own.ActiveSelf);
        Assert.Equal(0.5f, ownImage.Color.A, 0.001f);
        Assert.False(stage.PopUpBackground.SceneObject.ActiveSelf);
        AssertAtHome(stage.Second);

        arPopUp.Hide(stage.Second);
        // Hide takes the popup it is given and must switch off that popup and the private
        // background together.
        stage.Step(0.5);
        Assert.False(own.ActiveSelf);
        Assert.False(stage.Second.SceneObject.ActiveSelf);
    }
}
