/*
 * Checks what Instantiate copies, shares and drops. The source is either a live object, whose
 * components are copied field by field with references inside the copied tree redirected, or an
 * ObjectTemplate, which builds a new object in code. The small behaviours here hold one kind of
 * field each case needs, and the tests compare the original with its copy.
 */
using System.Numerics;
using Prickle.Engine.Core;
using Prickle.Testing;

namespace Prickle.Engine.Tests.Core;

public sealed class TemplateTests : SceneTest
{
    /// <summary>
    /// The attribute makes the copier give each copy its own Model instead of sharing the
    /// reference.
    /// </summary>
    [Serializable]
    private sealed class Model
    {
        public int value = 100;
        [NonSerialized] public Action? OnChange;
    }

    private sealed class Creature : Behaviour
    {
        public Model model = new();
        public object shared = new();
    }

    [Fact]
    public void A_copy_gets_its_own_plain_models_without_their_handlers()
    {
        var template = Create("cockroach");
        var original = template.AddComponent<Creature>();
        original.model.OnChange += () => { };
        var copy = Engine.Instantiate(template).GetComponent<Creature>()!;

        // Changed after copying, so the original would show 10 if both still held the same model.
        copy.model.value = 10;
        Assert.Equal(100, original.model.value);
        Assert.NotSame(original.model, copy.model);
        Assert.Null(copy.model.OnChange);
        Assert.NotNull(original.model.OnChange);
        // Objects of classes that are not serializable are shared, as references.
        Assert.Same(original.shared, copy.shared);
    }

    private sealed class Linked : Behaviour, ICreated
    {
        public GameObject? inside;
        public Transform? outside;
        public List<GameObject> many = [];
        public Action? handlers;
        /// <summary>
        /// Reaches 1 on the template when it is added; the copy takes over that 1 and its own
        /// creation makes it 2.
        /// </summary>
        public int createdCount;

        public void OnCreated() => createdCount++;
    }

    [Fact]
    public void A_copy_points_to_its_own_parts_keeps_outside_references_and_drops_event_handlers()
    {
        var outsider = Create("outsider");
        var template = Create("template");
        var part = Create("part", template.Transform);
        // Sets an inactive state, a tag and a layer on the child, so that the checks below can
        // tell copied settings from those of a new object.
        part.SetActive(false);
        part.Tag = "Enemy";
        part.Layer = 9;
        template.Transform.Position = new Vector3(1, 2, 3);
        // The list mixes a child of the template with an outside object, so one copied list must
        // redirect the first entry and keep the second.
        var linked = template.AddComponent(new Linked { inside = part, outside = outsider.Transform, many = [part, outsider] });
        linked.handlers += () => { };

        var copy = Engine.Instantiate(template);
        var copied = copy.GetComponent<Linked>()!;
        var copiedPart = copy.Transform.GetChild(0).GameObject;

        Assert.NotSame(linked, copied);
        Assert.Same(copiedPart, copied.inside);
        Assert.Same(outsider.Transform, copied.outside);
        Assert.Equal([copiedPart, outsider], copied.many);
        Assert.NotSame(linked.many, copied.many);
        Assert.Null(copied.handlers);
        // Plain fields are copied as they are; the copy's own creation then counts once more.
        Assert.Equal(linked.createdCount + 1, copied.createdCount);
        Assert.False(copiedPart.ActiveSelf);
        Assert.Equal(("Enemy", 9), (copiedPart.Tag, copiedPart.Layer));
        Assert.Equal(new Vector3(1, 2, 3), copy.Transform.Position);
    }

    [Fact]
    public void A_code_template_builds_a_placed_object_whose_components_see_their_pose_and_fields_when_created()
    {
        // Stays null if creation runs before Seen is assigned, and shows another position if it
        // runs before the object is placed; either fails the test.
        Vector3? seen = null;
        var template = new ObjectTemplate("coin", root => root.AddComponent(new PoseReader { Seen = p => seen = p }));

        var coin = Engine.Instantiate(template, new Vector3(4, 0, 2), Quaternion.Identity);

        Assert.Equal(new Vector3(4, 0, 2), seen);
        Assert.True(coin.ActiveInHierarchy);
        Assert.Equal("coin", coin.Name);
    }

    private sealed class PoseReader : Behaviour, ICreated
    {
        public Action<Vector3>? Seen { get; set; }

        /// <summary>
        /// Reads the position at the moment of creation, since a later read could not show whether
        /// the pose was set in time.
        /// </summary>
        public void OnCreated() => Seen?.Invoke(Transform.Position);
    }
}
