/*
 * Checks that the words on screen come from the strings table rather than from literals in scene
 * builders. AllScenes feeds one theory run per scene; each run steps the scene and passes its host
 * to TextWalk.UnkeyedTexts, which returns the faulty labels and counts those with letters. The
 * menu's notices exist only after a click, so a separate test opens them one by one. The last test
 * turns the walk on a hand-built canvas to prove that it does find faults.
 */
using System.Numerics;
using SumTower.Engine;

namespace SumTower.Game.Tests.Text;

public sealed class SceneTextTests
{
    public static TheoryData<string> AllScenes()
    {
        var names = new TheoryData<string>();
        foreach (var entry in GameScenes.BuildList().Concat(GameScenes.ExtraScenes()))
        {
            names.Add(entry.Name);
        }

        return names;
    }

    [Theory]
    [MemberData(nameof(AllScenes))]
    public void EveryTextOfTheSceneComesFromTheStringsTable(string scene)
    {
        using var host = GameTestHost.WithScene(scene);
        // a few frames let the components fill in what they show at run time (kills, distance, the story's line)
        host.Step(3);

        Assert.Empty(TextWalk.UnkeyedTexts(host, out int texts));
        Assert.NotEqual(0, texts);
    }

    [Fact]
    public void EveryComingSoonNoticeComesFromTheStringsTable()
    {
        var store = ProgressStore.InMemory();
        store.SetInt("CutScene", 2);
        using var host = GameTestHost.WithScene("MainMenu", store: store);
        host.Step(2);
        // the entries whose screens are here open them instead (their texts are walked with the scenes')
        foreach (var entry in MenuEntries.All.Where(e => e.Name is not ("Settings" or "Upgrades" or "Daily" or "Training" or "Shop" or "Raid")))
        {
            host.Click(entry.Name);
            host.Step(30);
            var body = host.FindAny("ComingPopup")!.transform.Find("Text")!.gameObject.GetComponent<Label>()!;
            // an empty notice would pass the walk without proving anything
            Assert.NotEqual(string.Empty, body.text);
            Assert.Empty(TextWalk.UnkeyedTexts(host, out _));
            host.Click("Ok");
            // The notice has to be gone before the next entry is clicked, hence the frames after
            // Ok.
            host.Step(40);
        }
    }

    [Fact]
    public void TheWalkFindsALiteralAMissingKeyAndATextChangedBehindItsKey()
    {
        using var host = GameTestHost.WithBuilder(_ =>
        {
            // Six labels: two properly keyed, one figure without letters, and one for each of the
            // three faults the walk tells apart.
            var canvas = UiKit.CreateCanvas().gameObject;
            UiKit.AddLabel(canvas, "Keyed", TextKeys.Menu_Play, UiKit.Center, Vector2.Zero, new Vector2(200f, 60f));
            UiKit.AddLabel(canvas, "Format", TextKeys.Battle_LevelTitle, UiKit.Center, Vector2.Zero, new Vector2(200f, 60f), args: ["2-3"]);
            UiKit.AddFigure(canvas, "Figure", "+12", UiKit.Center, Vector2.Zero, new Vector2(200f, 60f));
            UiKit.AddFigure(canvas, "Literal", "Play", UiKit.Center, Vector2.Zero, new Vector2(200f, 60f));
            UiKit.AddLabel(canvas, "Unknown", "Menu_Nothing", UiKit.Center, Vector2.Zero, new Vector2(200f, 60f));
            UiKit.AddLabel(canvas, "Changed", TextKeys.Menu_Shop, UiKit.Center, Vector2.Zero, new Vector2(200f, 60f)).text = "Shop now";
        });

        var faults = TextWalk.UnkeyedTexts(host, out int texts);

        // A fault reads like Canvas/Literal "Play": no text key, so cutting at the first space
        // leaves the path. This holds only while the object names have no spaces.
        Assert.Equal(["Canvas/Literal", "Canvas/Unknown", "Canvas/Changed"], faults.Select(f => f[..f.IndexOf(' ', StringComparison.Ordinal)]));
        // Six labels less Figure, whose "+12" has no letter and is skipped before counting.
        Assert.Equal(5, texts);
    }
}
