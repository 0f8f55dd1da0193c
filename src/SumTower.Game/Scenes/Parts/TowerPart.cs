using System.Numerics;
using SumTower.Engine;
using static SumTower.Game.FieldParts;

namespace SumTower.Game;

/// <summary>
/// The stone tower with its four numbered target plates, the plates' number labels and the tower's health bar: the
/// one place the selected tower skin is applied, for the tower and for its picture on the HUD.
/// </summary>
public static class TowerPart
{
    /// <summary>
    /// Tower looks drawn so far; a stored skin beyond them wears look 0. A new skin is drawn under "tower/N" and
    /// counted here, and every scene with a tower wears it.
    /// </summary>
    public const int LookCount = 39;

    /// <summary>
    /// The plates and their rings draw above every monster and its badge, so a monster at or past the tower never
    /// hides a plate (the plates' numbers ride on the canvas, above the whole world); bursts still play over them.
    /// </summary>
    public const int PlateOrder = MonsterPart.BadgeNumberOrder + 3;

    /// <summary>Tags of the four plates, in the order of their labels "towerText1" … "towerText4".</summary>
    public static readonly string[] PlateTags = ["TowerFire", "TowerFire2", "TowerFire3", "TowerFire4"];

    /// <summary>The look the tower wears: the tower skin selected in the store ("Tower"), where that look exists.</summary>
    public static int SkinIndex() => StoredLook.Index(ProgressKeys.Tower, LookCount);

    public static string SkinKey() => ArtKeys.Tower(SkinIndex());

    /// <summary>
    /// The tower with its origin at <paramref name="origin"/> and its base standing on <paramref name="groundY"/>;
    /// its fall is heard through <paramref name="fallSound"/>, a source that outlives the tower object.
    /// </summary>
    public static TowerHandles Build(SceneBuildContext context, Vector3 origin, float groundY, AudioSource fallSound)
    {
        context.PrepareArt(ArtKeys.TowerPrefix);
        var go = new GameObject("Tower") { tag = "Tower" };
        go.transform.position = origin;
        float baseY = groundY - origin.Y;
        // everything visible hangs from the base, which stands on the ground
        var baseGo = Child(go.transform, "TowerBase");
        baseGo.transform.localPosition = new Vector3(0f, baseY, 0f);
        var art = Child(baseGo.transform, "TowerArt");
        art.transform.localPosition = new Vector3(0f, 2.6f, 0f);
        var sprite = art.AddComponent<SpriteRenderer>();
        sprite.sprite = SkinKey();
        sprite.size = new Vector2(2.6f, 5.2f);
        sprite.sortingOrder = 10;

        // monsters hurt the tower by walking into its front
        var front = go.AddComponent<BoxCollider2D>();
        front.isTrigger = true;
        front.size = new Vector2(1.2f, 5f);
        front.offset = new Vector2(1.4f, baseY + 2.5f);

        var tower = go.AddComponent<Tower>();
        tower.shoot = Sound(go, "shot");
        tower.explosion = Sound(go, "bomb");
        tower.soundDamage = Sound(go, "hit");
        tower.DieSound = fallSound;
        tower.slowDown = Sound(go, "slowDown");
        tower.slowUp = Sound(go, "slowUp");
        tower.slowUp.ignoreListenerPause = true;
        tower.FireMuzzle = EffectsPart.Muzzle(context, baseGo.transform);

        Vector2[] spots = [new(-0.55f, 3.5f), new(0.55f, 3.5f), new(-0.55f, 2.3f), new(0.55f, 2.3f)];
        var plates = new GameObject[PlateTags.Length];
        for (int i = 0; i < plates.Length; i++)
        {
            var plate = new GameObject("Plate" + (i + 1)) { tag = PlateTags[i] };
            plate.transform.SetParent(baseGo.transform, false);
            plate.transform.localPosition = new Vector3(spots[i].X, spots[i].Y, -1f);
            var s = plate.AddComponent<SpriteRenderer>();
            s.sprite = ArtKeys.TowerPlate;
            s.size = new Vector2(1.05f, 1.05f);
            s.sortingOrder = PlateOrder;
            Trigger(plate, 0.5f);
            // the sum logic shows this child with the red, for players who do not tell red from white
            Picture(plate, TouchMark.MarkChildName, ArtKeys.TowerPlateRing, 1.2f, PlateOrder + 1).gameObject.SetActive(false);
            plates[i] = plate;
        }

        return new TowerHandles(go, tower, baseGo.transform, plates);
    }

    /// <summary>The plates' numbers on the canvas ("TowerText1" … tagged "towerText1" …), riding over the plates in the world.</summary>
    public static void Labels(GameObject canvas, TowerHandles tower)
    {
        for (int i = 0; i < tower.Plates.Length; i++)
        {
            var label = UiKit.AddFigure(canvas, "TowerText" + (i + 1), "0", UiKit.BottomLeft, Vector2.Zero, new Vector2(90f, 60f), 40f, UiKit.Ink, outline: false);
            label.gameObject.tag = "towerText" + (i + 1);
            var follow = label.gameObject.AddComponent<UiFollowWorld>();
            follow.target = tower.Plates[i].transform;
        }
    }

    /// <summary>The message that tells the player the tower has fallen, in the middle of the screen, asleep until the fall.</summary>
    public static TowerFallNotice FallNotice(GameObject canvas, TowerHandles tower)
    {
        var message = UiKit.AddLabel(canvas, "TowerFallen", TextKeys.Battle_TowerFallen, UiKit.Center, new Vector2(0f, 150f), new Vector2(760f, 70f), 44f, Color.white);
        message.raycastTarget = false;
        message.gameObject.AddComponent<HintFade>().showSeconds = 2.5f;
        message.gameObject.SetActive(false);
        var notice = canvas.AddComponent<TowerFallNotice>();
        notice.tower = tower.Tower;
        notice.message = message.gameObject;
        return notice;
    }

    /// <summary>The tower's picture and health bar in the top left corner, under the lives.</summary>
    public static void HealthBar(GameObject canvas, TowerHandles tower)
    {
        UiKit.AddImage(canvas, "TowerIcon", SkinKey(), UiKit.TopLeft, new Vector2(40f, -104f), new Vector2(26f, 52f)).raycastTarget = false;
        var bar = UiKit.AddSlider(canvas, "TowerHealth", UiKit.TopLeft, new Vector2(160f, -104f), new Vector2(200f, 26f), 4f);
        tower.Tower.healthSlider = bar;
    }
}
