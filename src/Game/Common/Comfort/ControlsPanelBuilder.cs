/*
 * Builds the hidden controls page under the given transform, which must sit below a ComfortPanel.
 * Build makes the root, title, hint and the two bottom buttons, and calls Column once per action
 * list. Column adds a row to the panel for each action and points its key button at BeginRebind.
 * Titles, action names and button captions go into the ComfortPanel's label list, while key, pad
 * and hint texts start empty and are filled by the panel's own Refresh.
 */
using WexaVelm.Game.Common.UI;

namespace WexaVelm.Game.Common.Comfort;

/// <summary>The controls page: two columns (night, exploration) of action, key and gamepad button.</summary>
public static class ControlsPanelBuilder
{
    /// <summary>
    /// Rows are 40 high, so this leaves a gap of 6; the eighth night row starts at 140 + 7 * 46 =
    /// 462.
    /// </summary>
    const float RowHeight = 46;

    /// <summary>
    /// The order here is the order down the column.
    /// </summary>
    static readonly (string Action, string Fallback)[] s_night =
    [
        (GameActions.LeftDoor, "Left door"), (GameActions.RightDoor, "Right door"), (GameActions.LeftLight, "Left light"),
        (GameActions.RightLight, "Right light"), (GameActions.Monitor, "Monitor"), (GameActions.Repair, "Repair"),
        (GameActions.LookLeft, "Look left"), (GameActions.LookRight, "Look right"),
    ];

    static readonly (string Action, string Fallback)[] s_explore =
    [
        (GameActions.MoveForward, "Forward"), (GameActions.MoveBack, "Back"), (GameActions.MoveLeft, "Left"),
        (GameActions.MoveRight, "Right"), (GameActions.Sprint, "Sprint"), (GameActions.SwitchView, "Switch view"),
        (GameActions.Unlock, "Unlock"),
    ];

    public static ControlsPanel Build(Transform box)
    {
        var root = UiBuilder.Image(box, "ControlsPanel", new Color(0.035f, 0.028f, 0.036f, 0.99f), UiBuilder.Fill(), cornerRadius: 14).SceneObject;
        var panel = root.AddComponent<ControlsPanel>(p => p._root = root);
        var t = root.Transform;
        var title = UiBuilder.Text(t, "ControlsTitle", "Controls", 36, MenuStyle.Bone, UiBuilder.At(0.5f, 0, 0, 18, 600, 50), bold: true, outline: true);
        panel._hint = UiBuilder.Text(t, "ControlsHint", "", 20, MenuStyle.Ash, UiBuilder.At(0.5f, 0, 0, 64, 800, 30));
        // A column is 412 wide (322 + 90), so this one ends at 562 and leaves 98 before the next
        // at 660.
        Column(t, panel, "ControlsNight", "controls_night", "Night shift", s_night, 150);
        Column(t, panel, "ControlsExplore", "controls_explore", "Exploration", s_explore, 660);
        var reset = UiKit.Button(t, "ControlsReset", "Reset", UiBuilder.At(0.5f, 1, -160, -28, 280, 54), 26, onClick: panel.ResetAll);
        var back = UiKit.Button(t, "ControlsBack", "Back", UiBuilder.At(0.5f, 1, 160, -28, 280, 54), 26, onClick: panel.Hide);
        back.Cancel = true;
        // The controls page's words follow the language through the parent panel's list (refreshed while it is open).
        var comfort = box.SceneObject.GetComponentInParent<ComfortPanel>()!;
        comfort._labels.Add((title, () => ComfortPanel.T("controls_title", "Controls")));
        // A button's words sit in its child named "Label"; if that name changes, this lookup fails
        // while the page is being built.
        comfort._labels.Add((reset.Transform.Find("Label")!.SceneObject.GetComponent<Label>()!, () => ComfortPanel.T("controls_reset", "Reset")));
        comfort._labels.Add((back.Transform.Find("Label")!.SceneObject.GetComponent<Label>()!, () => ComfortPanel.T("comfort_back", "Back")));
        // Hidden until ControlsPanel.Show, which also runs the first Refresh.
        root.SetActive(false);
        return panel;
    }

    /// <summary>
    /// Across a row: name at x, key button at x + 186, pad name at x + 322, with 6 between them.
    /// </summary>
    static void Column(Transform t, ControlsPanel panel, string name, string key, string fallback, (string Action, string Fallback)[] actions, float x)
    {
        var comfort = t.SceneObject.GetComponentInParent<ComfortPanel>()!;
        var heading = UiBuilder.Text(t, name, fallback, 24, MenuStyle.Ember, UiBuilder.At(0, 0, x, 100, 390, 36), TextAnchor.MiddleLeft, bold: true);
        comfort._labels.Add((heading, () => ComfortPanel.T(key, fallback)));
        var y = 140f;
        foreach (var (action, actionFallback) in actions)
        {
            var label = UiBuilder.Text(t, "Action" + action, actionFallback, 22, MenuStyle.Bone, UiBuilder.At(0, 0, x, y, 180, 40), TextAnchor.MiddleLeft);
            var textKey = "action_" + action;
            var fallbackText = actionFallback;
            comfort._labels.Add((label, () => ComfortPanel.T(textKey, fallbackText)));
            var chosen = action;
            var button = UiKit.Button(t, "Rebind" + action, "", UiBuilder.At(0, 0, x + 186, y, 130, 40), 20, onClick: () => panel.BeginRebind(chosen));
            var keyLabel = button.Transform.Find("Label")!.SceneObject.GetComponent<Label>()!;
            var pad = UiBuilder.Text(t, "Pad" + action, "", 18, MenuStyle.Ash, UiBuilder.At(0, 0, x + 322, y, 90, 40), TextAnchor.MiddleLeft);
            // Refresh writes only to rows in this list; a row left out would keep a blank key.
            panel._rows.Add((action, keyLabel, pad));
            y += RowHeight;
        }
    }
}
