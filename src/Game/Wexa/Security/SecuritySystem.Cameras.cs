/*
 * Runs the monitor as a toggle and keeps a repeating cycle of camera breakdowns going.
 * StartCameras builds the buttons and books the first Breakdown; each one books the next, marks a
 * place broken and starts a countdown. UpdateRepair advances the gauge and that countdown until
 * Repair restores the place or the power is cut. The container's place list carries the isBroken
 * flag that decides whether ShowPlace offers the repair panel, while _brokenPlace holds the record
 * under countdown and is default once that ends.
 */
using WexaVelm.Game.Wexa.Panels;
using WexaVelm.Game.Wexa.Places;
using WexaVelm.Game.Wexa.Robots;

namespace WexaVelm.Game.Wexa.Security;

// The camera-monitor half: opening and closing, the buttons, the breakdowns and the repair.
public sealed partial class SecuritySystem
{
    public const int FirstBreakdownMin = 30;
    public const int BreakdownMaxExclusive = 90;
    public const float RepairSeconds = 30f;
    /// <summary>
    /// From empty, the gauge passes RepairedFill after about 9.9 s of holding (0.99 / 0.1), so a
    /// repair must begin within roughly the first 20 of the 30 seconds.
    /// </summary>
    public const float RepairFillPerSecond = 0.1f;
    public const float RepairedFill = 0.99f;
    public const float NoticeSeconds = 3f;
    public const string FailureMessage = "失败";

    /// <summary>Opens the monitor when it is closed, closes it when it is open; closing reveals an attack.</summary>
    public void ShowCameraSystem()
    {
        if (!_container.IsAlive())
            return;
        var panel = _container.UIReferences.CameraPanelSetup;
        var list = panel.CamerasListObject;
        if (list.IsAlive())
            list.SetActive(!list.ActiveInHierarchy);
        // Asked before either branch touches the office camera, since IsInPad reads that camera's
        // active state.
        if (IsInPad())
        {
            TurnOffAllCameras();
            _container.SecurityCamera!.SceneObject.SetActive(true);
            // One robot carrying the destroyed tag is enough to show Fail, so the loop stops at
            // the first.
            foreach (var body in _container.Robots)
            {
                if (!body.IsAlive() || !body.CompareTag(Robot.DestroyedTag))
                    continue;
                if (Fail.IsAlive())
                    Fail.SetActive(true);
                Log.Info(FailureMessage);
                break;
            }
            // Takes back what opening added; _camerasUsage has to stay the same in between for the
            // two to cancel out.
            AddUsage(-_camerasUsage);
            return;
        }
        if (_container.SecurityCamera.IsAlive())
            _container.SecurityCamera.SceneObject.SetActive(false);
        // Opens the first button's camera so the monitor starts with a picture: a generated button
        // if the content panel exists, otherwise a hand-made one from the list.
        if (panel.CameraPanelContent.IsAlive())
        {
            if (panel.CameraPanelContent.ChildCount > 0)
                panel.CameraPanelContent.GetChild(0).SceneObject.GetComponent<CameraButton>()?.OpenCamera();
        }
        else if (list.IsAlive() && list.Transform.ChildCount > 0)
        {
            list.Transform.GetChild(0).SceneObject.GetComponent<CustomCameraButton>()?.OpenCamera();
        }
        AddUsage(_camerasUsage);
    }

    /// <summary>Whether the monitor is open: the office camera exists and is switched off.</summary>
    public bool IsInPad() =>
        _container.IsAlive() && _container.SecurityCamera.IsAlive() && !_container.SecurityCamera.SceneObject.ActiveInHierarchy;

    /// <summary>Hides every place camera and the repair panel.</summary>
    public void TurnOffAllCameras()
    {
        if (!_container.IsAlive())
            return;
        foreach (var info in _container.PlaceInfos)
        {
            if (info.Camera.IsAlive())
                info.Camera.SceneObject.SetActive(false);
        }
        ShowRepairPanel(false);
    }

    /// <summary>The repair control: true while it is held down.</summary>
    public void FillImagePress(bool press) => _isPressing = press;

    /// <summary>Puts a place on the monitor (both kinds of camera buttons come here).</summary>
    internal void ShowPlace(ReferenceContainer.PlaceInfo place, Camera? camera, bool offerRepair)
    {
        // Has to come first: it also hides the repair panel and this very camera, which the steps
        // below may show again.
        TurnOffAllCameras();
        CurrentInfo = new PlaceInfo(camera, place, place.isBroken);
        if (offerRepair)
            ShowRepairPanel(place.isBroken);
        if (camera.IsAlive())
            camera.SceneObject.SetActive(true);
        PlayEffect(_container?.SoundReferences.GlitchClip);
    }

    internal void ShowRepairPanel(bool show)
    {
        // The panel is found as the gauge's parent, so moving the gauge in the hierarchy changes
        // what gets shown and hidden.
        if (_brokeImage.IsAlive() && _brokeImage.Transform.Parent is { } panel)
            panel.SceneObject.SetActive(show);
    }

    void StartCameras()
    {
        var panel = _container?.UIReferences.CameraPanelSetup;
        if (panel?.CameraPanelContent.IsAlive() == true && panel.CameraButtonTemplate.IsAlive())
        {
            foreach (var info in _container!.PlaceInfos)
                MakeCameraButton(panel.CameraPanelContent, panel.CameraButtonTemplate, info);
        }
        _breakdown = Breakdown;
        // Whole seconds from 30 to 89, as the upper bound is exclusive.
        this.NightTimer(_breakdown, Random.Range(FirstBreakdownMin, BreakdownMaxExclusive), once: true);
        panel?.OpenCameraSystemButton?.OnClick.AddListener(ShowCameraSystem);
    }

    void MakeCameraButton(Transform content, SceneObject template, ReferenceContainer.PlaceInfo info)
    {
        var copy = SceneObject.Instantiate(template, Vector3.Zero, Quaternion.Identity, content);
        if (copy.GetComponentInChildren<Button>(includeInactive: true) is not { } button)
            return;
        var cameraButton = button.SceneObject.AddComponent<CameraButton>(b =>
        {
            b.Camera = info.Camera;
            b.Container = _container;
            b.Info = info;
        });
        // Falls back from the translation to the place's name, then to the key itself; without a
        // key the template's text stays.
        if (copy.GetComponentInChildren<RichLabel>(includeInactive: true) is { } label && info.PlaceNameLangKey is { } term)
            label.Text = Engine.Localization.Translate(term) ?? info.PlaceName ?? term;
        button.OnClick.AddListener(cameraButton.OpenCamera);
    }

    internal void Breakdown()
    {
        // Nothing breaks in a dark or lost office.
        if (_container.IsAlive() && _container.IsNightFailing)
            return;
        // The timer fires once, so each breakdown books its successor. The return above ends the
        // chain for good; the one below, for an empty list, does not.
        this.NightTimer(_breakdown!, Random.Range(FirstBreakdownMin, BreakdownMaxExclusive), once: true);
        if (!_container.IsAlive() || _container.PlaceInfos.Count == 0)
            return;
        // With five places the draw gives 0 to 3. With a single place Math.Max keeps the range at
        // one value, so that place is chosen even if it broke last.
        var places = _container.PlaceInfos;
        // The last record (the camera that broke last) is never chosen.
        var index = Random.Range(0, Math.Max(1, places.Count - 1));
        if (_brokeImage.IsAlive())
            _brokeImage.FillAmount = 0;
        if (_electricityText.IsAlive())
            _electricityText.SetActive(true);
        Common.Comfort.Captions.Show(Common.Comfort.CaptionCues.CameraBroken, Common.Comfort.CaptionCues.Monitor);
        _cameraBrokeTimer = RepairSeconds;
        _isPressing = false;
        // Records are values, so the change is made on a copy that replaces the old entry at the
        // end, where BreakNotice reads the name.
        var broken = places[index] with { isBroken = true };
        places.RemoveAt(index);
        places.Add(broken);
        // Leaves only the UI layer drawn, so the broken camera stops showing its scene until
        // Repair.
        if (broken.Camera.IsAlive())
            broken.Camera.CullingMask = Layers.Mask("UI");
        _brokenPlace = broken;
        Log.Info($"The camera on \"{broken.PlaceName}\" breaks down.");
        this.NightTimer(HideNotice, NoticeSeconds, once: true);
    }

    void HideNotice()
    {
        if (_electricityText.IsAlive())
            _electricityText.SetActive(false);
    }

    void UpdateRepair()
    {
        var delta = Engine.Time.DeltaTime;
        // The gauge fills only while the panel is really visible, so a press left on behind a
        // closed monitor does nothing.
        if (_isPressing && _brokeImage.IsAlive() && _brokeImage.Transform.Parent is { } repairPanel && repairPanel.SceneObject.ActiveInHierarchy)
            _brokeImage.FillAmount += delta * RepairFillPerSecond;
        // A broken place without a live camera never counts down, and a failing night freezes the
        // countdown.
        if (!_brokenPlace.Camera.IsAlive() || (_container.IsAlive() && _container.IsNightFailing))
            return;
        // The frame that takes the timer to zero or below still checks the gauge, so a repair
        // finished then counts; the power goes on the next frame.
        if (_cameraBrokeTimer > 0)
        {
            _cameraBrokeTimer -= delta;
            if (_brokeImage.IsAlive() && _brokeImage.FillAmount > RepairedFill)
                Repair();
            return;
        }
        // Cleared first, so later frames stop at the camera check and the power is cut once per
        // breakdown.
        _brokenPlace = default;
        if (_container.IsAlive() && _container.PowerSystem.IsAlive())
            _container.PowerSystem.DisableElectricity();
    }

    void Repair()
    {
        var repaired = _brokenPlace;
        repaired.Camera!.CullingMask = Layers.AllLayers;
        if (_container.IsAlive())
        {
            // Remove matches by value, so _brokenPlace must stay equal to the list's record.
            // Re-adding at the end keeps this place out of the next draw when there are others.
            _container.PlaceInfos.Remove(repaired);
            _container.PlaceInfos.Add(repaired with { isBroken = false });
        }
        _brokeImage!.FillAmount = 0;
        _cameraBrokeTimer = RepairSeconds;
        _isPressing = false;
        ShowRepairPanel(false);
        _brokenPlace = default;
    }
}
