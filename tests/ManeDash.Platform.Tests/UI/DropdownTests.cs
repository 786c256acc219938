/*
 * Exercises Dropdown through simulated taps and through its Value property. Make builds a rig with
 * a five-option dropdown and a list that records what OnValueChanged reports. The tests open the
 * list by tapping the box, tap a row or a point outside it, then compare the value, the caption
 * and the recorded changes.
 */
using System.Numerics;
using ManeDash.Platform.UI;

namespace ManeDash.Platform.Tests.UI;

public class DropdownTests
{
    private static (UiRig Rig, Dropdown Dropdown, Text Caption, List<int> Changes) Make(Vector2 centre)
    {
        var rig = new UiRig();
        var box = rig.Box("Language", centre, new Vector2(400f, 100f));
        var caption = UiObjects.CreateStretched("Caption", box.Transform).AddComponent<Text>();
        var dropdown = box.SceneObject.AddComponent(new Dropdown { CaptionText = caption, ItemHeight = 100f, ListPadding = 0f });
        dropdown.AddOptions(["English", "Türkçe", "Deutsch", "中文", "ﺔﻴﺑﺮﻌﻟﺍ"]);
        var changes = new List<int>();
        // Listening starts after the options are added, so the list holds just the changes that
        // come later.
        dropdown.OnValueChanged.AddListener(changes.Add);
        rig.Host.Frame();
        return (rig, dropdown, caption, changes);
    }

    [Fact]
    public void AClickOpensTheListAndAClickOnAnOptionChoosesIt()
    {
        var (rig, dropdown, caption, changes) = Make(Vector2.Zero);
        Assert.Equal("English", caption.Content);

        rig.Tap(UiRig.Screen(Vector2.Zero));
        Assert.True(dropdown.IsExpanded);

        // The list opens below the box: option 3 is the fourth row of 100 under y = -50.
        rig.Tap(UiRig.Screen(new Vector2(0f, -50f - 3.5f * 100f)));

        Assert.False(dropdown.IsExpanded);
        Assert.Equal(3, dropdown.Value);
        Assert.Equal("中文", caption.Content);
        Assert.Equal([3], changes);
    }

    [Fact]
    public void AClickBesideTheListClosesItWithoutAChange()
    {
        var (rig, dropdown, _, changes) = Make(Vector2.Zero);
        rig.Tap(UiRig.Screen(Vector2.Zero));

        rig.Tap(UiRig.Screen(new Vector2(480f, 800f)));

        Assert.False(dropdown.IsExpanded);
        Assert.Empty(changes);
    }

    [Fact]
    public void NearTheBottomTheListOpensAbove()
    {
        var (rig, dropdown, _, _) = Make(new Vector2(0f, -850f));
        rig.Tap(UiRig.Screen(new Vector2(0f, -850f)));

        // Five rows of 100 cannot fit under a box whose lower edge is at -900 when the canvas ends
        // at -960. Opened upwards from -800, the list has its last option next to the box, centred
        // at -750.
        rig.Tap(UiRig.Screen(new Vector2(0f, -800f + 0.5f * 100f)));

        Assert.Equal(4, dropdown.Value);
    }

    [Fact]
    public void SettingTheSameValueDoesNotNotify()
    {
        var (_, dropdown, caption, changes) = Make(Vector2.Zero);

        dropdown.Value = 0;
        dropdown.SetValueWithoutNotify(2);
        // 0 is already the value and 2 is set silently, so 7, limited to the last index 4, gives
        // the one notification.
        dropdown.Value = 7;

        Assert.Equal("ﺔﻴﺑﺮﻌﻟﺍ", caption.Content);
        Assert.Equal([4], changes);
    }
}
