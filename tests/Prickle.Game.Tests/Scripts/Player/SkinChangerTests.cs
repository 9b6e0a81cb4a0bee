/*
 * Checks the skin preview: paging through a list, choosing a skin, and saving and loading what is
 * owned and chosen. Two renderers share one material, so a change that leaks from the previewed
 * body to the other hedgehog is noticed. The tests keep apart currentSkinId, the skin on show, and
 * selectedSkinId, the chosen one, and count change events in _changes. Most reset that count after
 * their setup, so that only the call under test is counted.
 */
using Prickle.Engine.Core;
using Prickle.Engine.Rendering;
using Prickle.Game.Player;
using Prickle.Game.Saving;

namespace Prickle.Game.Tests.Scripts.Player;

public sealed class SkinChangerTests : GameSceneTest
{
    private readonly Texture2D _own = new("own", 1, 1, [default]);
    private readonly Material _shared;
    private readonly MeshRenderer _body;
    private readonly MeshRenderer _other;
    private readonly SkinChanger _changer;
    private int _changes;

    public SkinChangerTests()
    {
        _shared = new Material("hedgehog") { MainTexture = _own };
        _body = Create<MeshRenderer>("body", r => r.SharedMaterial = _shared);
        _other = Create<MeshRenderer>("another hedgehog", r => r.SharedMaterial = _shared);
        _changer = Create<SkinChanger>("preview", c =>
        {
            c.skinnedMeshRenderer = _body;
            // Eight skins give valid positions 0 to 7; the one at position 1 has no texture, for
            // the test of the fallback to the body's own.
            c.skins = [.. Enumerable.Range(0, 8).Select(i => new SkinData { texture = i == 1 ? null : new Texture2D($"skin {i}", 1, 1, [default]) })];
        });
        _changer.OnSkinChange += () => _changes++;
    }

    /// <summary>
    /// Reads the renderer's own material rather than the shared one, because that is where the
    /// preview puts its texture.
    /// </summary>
    private Texture2D? Shown => _body.Material!.MainTexture;

    [Fact]
    public void The_first_frame_shows_the_current_skin_on_the_body_s_own_material_only()
    {
        Step();

        Assert.Same(_changer.skins[0].texture, Shown);
        Assert.Same(_own, _other.SharedMaterial!.MainTexture);
        Assert.Same(_own, _shared.MainTexture);
    }

    /// <summary>
    /// With eight skins, Next from 7 wraps to 0 and Previous from 0 wraps to 7.
    /// </summary>
    [Theory]
    [InlineData(7, true, 0)]
    [InlineData(0, false, 7)]
    [InlineData(3, true, 4)]
    [InlineData(3, false, 2)]
    public void Paging_wraps_at_both_ends_shows_the_skin_and_raises_the_change(int from, bool next, int to)
    {
        _changer.currentSkinId = from;
        // Setting the starting skin may raise the event too, so the count restarts here and the
        // expected 1 belongs to the paging call alone.
        _changes = 0;

        if (next) _changer.Next();
        else _changer.Previous();

        Assert.Equal((to, 1), (_changer.currentSkinId, _changes));
        Assert.Same(_changer.skins[to].texture, Shown);
    }

    [Fact]
    public void A_skin_without_a_texture_shows_the_body_s_own_texture_rather_than_the_last_skin()
    {
        Step();
        // Moves from position 0 to 1, the entry with no texture; skin 0 was on show just before,
        // so a setter that merely skipped the null would leave it there.
        _changer.Next();
        Assert.Same(_own, Shown);
    }

    [Fact]
    public void Browsing_leaves_the_selection_until_it_is_chosen_and_rendering_the_selection_brings_it_back()
    {
        _changer.currentSkinId = 4;
        // Showing skin 4 does not choose it: the selection still differs until SelectCurrentSkin
        // copies the shown position over.
        Assert.False(_changer.isCurrentSkinUsedNow());
        _changer.SelectCurrentSkin();
        Assert.Equal((4, true), (_changer.selectedSkinId, _changer.isCurrentSkinUsedNow()));

        // Browses on to 5 while 4 stays selected, so RenderSelected has something to bring back.
        _changer.Next();
        _changes = 0;
        _changer.RenderSelected();

        Assert.Equal((4, 1), (_changer.currentSkinId, _changes));
        Assert.Same(_changer.skins[4], _changer.selectedSkinData);
        Assert.Same(_changer.skins[4].texture, Shown);
    }

    /// <summary>
    /// The values lie just outside both ends of the valid range 0 to 7.
    /// </summary>
    [Theory]
    [InlineData(-1)]
    [InlineData(8)]
    public void Showing_a_skin_outside_the_list_is_refused(int id) =>
        Assert.Throws<ArgumentOutOfRangeException>(() => _changer.currentSkinId = id);

    [Fact]
    public void A_save_keeps_the_owned_skins_in_order_and_the_selection_and_loads_them_back()
    {
        // Skin 2 is marked before skin 0, yet the save must list 0 first: the order comes from
        // list position, not from when a skin was gained.
        _changer.skins[2].isOwn = true;
        _changer.skins[0].isOwn = true;
        _changer.currentSkinId = 2;
        _changer.SelectCurrentSkin();
        var saved = Assert.IsType<SavableDataSkinChanger>(_changer.OnSave());
        Assert.Equal([0, 2], saved.ownIds!);
        Assert.Equal(2, saved.selectedSkinId);
        // The returned record is also kept in the component's field, as the same object and not a
        // copy.
        Assert.Same(_changer.savableDataSkinChanger, saved);

        var fresh = Create<SkinChanger>("preview next run", c =>
        {
            c.skinnedMeshRenderer = Create<MeshRenderer>("body next run", r => r.SharedMaterial = _shared);
            // New SkinData objects reuse only the textures, so ownership found after the load can
            // come from the record alone.
            c.skins = [.. Enumerable.Range(0, 8).Select(i => new SkinData { texture = _changer.skins[i].texture })];
        });
        var raised = 0;
        fresh.OnSkinChange += () => raised++;
        fresh.OnLoadData(new SavableDataSkinChanger { ownIds = [0, 2], selectedSkinId = 2 });

        Assert.Equal([true, false, true, false, false, false, false, false], fresh.skins.Select(s => s.isOwn));
        // One load moves both the selection and the shown skin to 2, but raises the change only
        // once.
        Assert.Equal((2, 2, 1), (fresh.selectedSkinId, fresh.currentSkinId, raised));
        Assert.Same(fresh.skins[2].texture, fresh.skinnedMeshRenderer!.Material!.MainTexture);
    }

    [Fact]
    public void Saved_skins_the_list_no_longer_has_are_ignored_and_the_selection_stays_in_range()
    {
        _changer.skins[5].isOwn = true;

        // Of these ids only 1 is in the range 0 to 7; the others are skipped without an exception.
        // The selection 9 is out of range as well and ends as 0.
        _changer.OnLoadData(new SavableDataSkinChanger { ownIds = [-3, 1, 8, 40], selectedSkinId = 9 });

        // Skin 5 was owned before the load and is missing from the record, yet stays owned:
        // loading adds skins and takes none away.
        Assert.Equal([false, true, false, false, false, true, false, false], _changer.skins.Select(s => s.isOwn));
        Assert.Equal((0, 0), (_changer.selectedSkinId, _changer.currentSkinId));
        Assert.Same(_changer.skins[0], _changer.selectedSkinData);
    }

    [Fact]
    public void Loading_nothing_or_a_foreign_record_changes_nothing()
    {
        _changer.currentSkinId = 3;
        _changes = 0;

        _changer.OnLoadData(null);
        // A record of another type is passed over with a warning that names its type, leaving the
        // shown skin, the selection and the event count untouched.
        _changer.OnLoadData(new SavableDataDailyStreak());

        Assert.Equal((3, 0, 0), (_changer.currentSkinId, _changer.selectedSkinId, _changes));
        Assert.True(Log.Contains(LogLevel.Warning, "The skin changer ignores a saved SavableDataDailyStreak"));
    }
}
