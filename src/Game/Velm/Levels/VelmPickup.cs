using WexaVelm.Game.Common.Localization;
using WexaVelm.Game.Common.UI;
using WexaVelm.Game.Velm.UI;

namespace WexaVelm.Game.Velm.Levels;

/// <summary>
/// "bz": a patient's card hanging in the corridor, turning slowly in its own small light, that
/// was not there before. Walking into it takes it: its note is typed on screen, from the text
/// table ("velm_card"): a patient's words that hint at what the building does, never a map of it.
/// </summary>
internal static class VelmPickup
{
    public const string TextKey = "velm_card";

    // Only for a text table without the key (the table is the note's home).
    public const string NoteZh = "病历卡 · 03 号床\n入院：今天。出院：——";
    public const string NoteEn = "Patient card · bed 03\nAdmitted: today. Discharged: —";

    /// <summary>The card (inactive until the level script switches it on) and its note panel on <paramref name="canvas"/>.</summary>
    public static SceneObject Build(Transform parent, Vector3 at, Transform canvas, string noteZh = NoteZh, string noteEn = NoteEn, string? textKey = TextKey)
    {
        var note = NotePanel(canvas, noteZh, noteEn, textKey, lines: 5);

        var bz = new SceneObject("bz", parent);
        bz.Transform.Position = at;
        var pivot = new SceneObject("SpinAxis", bz.Transform);
        var card = new SceneObject("Card", bz.Transform);
        var paper = new Material(new Color(0.9f, 0.86f, 0.74f)) { Emission = new Color(0.6f, 0.55f, 0.45f) };
        var stripe = new Material(new Color(0.75f, 0.06f, 0.05f)) { Emission = new Color(0.5f, 0.03f, 0.02f) };
        MeshRenderer.CreateObject(card.Transform, "Paper", PrimitiveMesh.Box(new Vector3(0.5f, 0.34f, 0.02f)), paper, Vector3.Zero);
        MeshRenderer.CreateObject(card.Transform, "Stripe", PrimitiveMesh.Box(new Vector3(0.5f, 0.07f, 0.025f)), stripe, new Vector3(0, 0.1f, 0));
        MeshRenderer.CreateObject(card.Transform, "String", PrimitiveMesh.Cylinder(0.004f, 0.9f, 4), stripe, new Vector3(0, 0.57f, 0));
        card.AddComponent<SphereCollider>(c =>
        {
            c.IsTrigger = true;
            c.Radius = 0.8f;
        });
        card.AddComponent<AutoRotate>(a =>
        {
            a.speed = 1.5f;
            a.RotatePoint = pivot;
            a.BZPanel = note;
        });
        new SceneObject("Glow", bz.Transform).AddComponent<Light>(l =>
        {
            l.Type = LightType.Point;
            l.Color = new Color(1f, 0.55f, 0.4f);
            l.Intensity = 1.6f;
            l.Range = 4.5f;
        });
        bz.SetActive(false);
        return bz;
    }

    /// <summary>A paper note at the bottom of the screen that types itself when shown and goes after a while.</summary>
    public static SceneObject NotePanel(Transform canvas, string zh, string en, string? textKey = null, int lines = 0)
    {
        // Just under the controls line at the top, as tall as its lines need (the table's text's, when it has the key).
        lines = Math.Max(lines, Math.Max(zh.Split('\n').Length, en.Split('\n').Length));
        // Read off the table itself: the language manager is made only once the scene runs, when the host has said which language it starts in.
        var engine = canvas.SceneObject.Engine;
        LocalizationManager.LoadTable(engine);
        if (textKey is not null && engine.Localization.Table.Text(textKey) is { } table)
            lines = Math.Max(lines, table.Split("@@").Length);
        var height = 44 + 34 * lines;
        var face = UiBuilder.Image(canvas, "BzNote", new Color(0.86f, 0.82f, 0.7f, 0.96f), r => r.Place(new Vector2(0.5f, 0), new Vector2(0, 84 + height / 2f), new Vector2(860, height)), cornerRadius: 6);
        face.RaycastTarget = false;
        var f = face.Transform;
        UiBuilder.Image(f, "Stripe", new Color(0.7f, 0.06f, 0.05f), r => r.Place(new Vector2(0.5f, 0), Vector2.Zero, new Vector2(820, 10), new Vector2(0.5f, 0))).RaycastTarget = false;
        var text = UiBuilder.Text(f, "Text", "", 26, new Color(0.14f, 0.1f, 0.09f), r => r.Stretch(30, 20, 30, 12), TextAnchor.UpperLeft);
        text.RaycastTarget = false;
        var typer = face.SceneObject.AddComponent<BZPanel>(b =>
        {
            b.textDisplay = text;
            b.typingSpeed = 0.03f;
        });
        face.SceneObject.AddComponent<NoteOnShow>(n =>
        {
            n.typer = typer;
            n.chinese = zh;
            n.english = en;
            n.textKey = textKey;
        });
        face.SceneObject.SetActive(false);
        return face.SceneObject;
    }
}
