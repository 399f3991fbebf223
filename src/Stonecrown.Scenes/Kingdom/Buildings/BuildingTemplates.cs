/*
 * Registers one template for every entry in BuildingModels.Kinds, each with a function that builds
 * the node tree and one that makes its models beforehand. Build puts a selector at the root and
 * beside it a container for the visible model, a hidden worksite and a collider plot, then adds
 * parts that depend on the family or type. The preparation code has to ask for the same sizes,
 * stages and looks as the building code, or the work falls back to the moment of building. The
 * upgrade effect is shared with the construction site.
 */
using Stonecrown.Art.Kingdom;
using Stonecrown.Art.Modelling;
using Stonecrown.Art.Theme;
using Stonecrown.Engine.Animation;
using Stonecrown.Engine.Catalogues;
using Stonecrown.Engine.Collision;
using Stonecrown.Engine.Graphics;
using Stonecrown.Engine.Particles;
using Stonecrown.Engine.Tree;
using Stonecrown.Engine.Widgets;
using Stonecrown.Game.Foundation.Framework;
using Stonecrown.Game.Foundation.Fx;
using Stonecrown.Game.Kingdom.Buildings;
using Stonecrown.Game.Kingdom.Construction;
using Stonecrown.Game.Kingdom.Placement;
using Stonecrown.Scenes.Kingdom.Construction;
using Stonecrown.Scenes.Kingdom.Mines;
using Stonecrown.Scenes.Pieces;
using Stonecrown.Scenes.Progression.Wheel;

namespace Stonecrown.Scenes.Kingdom.Buildings;

/// <summary>The template of every kind of object that can stand on an island.</summary>
internal sealed class BuildingTemplates : IContentPack
{
    /// <summary>A plot's box stops this much short of its edges, so that neighbours can stand wall to wall.</summary>
    private const float Clearance = 0.2f;

    /// <summary>
    /// A single template serves all the storage types; Build hands it to the selector for the range
    /// StoneStorage to ManaStorage.
    /// </summary>
    private static readonly Template FullMarker = new("CapacityReached", () => new WorldCanvas { new Text("STORAGE_FULL_MARKER", Theme.Number) });

    /// <summary>
    /// The anvil and scaffolding of every size of plot, which each saved building carries, and the pad that carries a building
    /// being placed, made on other threads before the scene arrives.
    /// </summary>
    public static IEnumerable<Action> Preparations =>
    [
        () => SiteModels.Anvil(),
        .. BuildingModels.Kinds.Select(kind => kind.Footprint).Distinct().Select(size => (Action)(() => SiteModels.MovingPad(size))),
        .. from size in BuildingModels.Kinds.Where(HasScaffolding).Select(kind => kind.Footprint).Distinct()
           from stage in Enumerable.Range(0, SiteModels.ScaffoldingStages)
           select (Action)(() => SiteModels.Scaffolding(size, stage)),
    ];

    /// <summary>
    /// The sparks' last colour is gold with zero alpha, so that they fade out instead of vanishing
    /// at full strength.
    /// </summary>
    public static Template UpgradeEffect { get; } = new("UpgradeFX", () =>
    {
        var sparks = new ParticleStyle(Meshes.Get("UpgradeSpark", () => Shapes.Ball(0.3f, Colour.White, 4, 2)))
        {
            Burst = 60,
            Duration = 0f,
            Lifetime = (0.6f, 1.2f),
            Speed = (5f, 12f),
            Spread = 35f,
            Area = new Vector3(3.5f, 0.5f, 3.5f),
            Drag = 1.5f,
            Spin = 240f,
            Colours = [Colour.White, Palette.Gold, Palette.Gold.WithAlpha(0f)],
        };
        return new Node { new ParticleEmitter(sparks), new ParticleAutoDestruct() };
    });

    /// <summary>The building crouches when "Active" is set and springs back up.</summary>
    private static AnimationGraph Hop { get; } = new AnimationGraph()
        .State("Idle", Clip.Rest)
        .State("Hop", Clip.Once(0.8f).Scale("", (0f, 1, 1, 1), (0.45f, 1.12f, 0.7f, 1.12f), (0.62f, 0.92f, 1.25f, 0.92f), (0.8f, 1, 1, 1)))
        .When("Idle", "Hop", animator => animator.GetBool("Active"))
        .Then("Hop", "Idle");

    public void Register(Catalogue catalogue)
    {
        // The kind's name is both the end of the template's path and the text that Build parses as
        // an eBuilding, so a new kind needs an enum member of exactly the same name.
        foreach (var kind in BuildingModels.Kinds)
        {
            catalogue.AddTemplate(BuildingManager.TemplateFolder + kind.Name, () => Build(kind), () => PrepareModels(kind));
        }
    }

    /// <summary>
    /// The selector is made before the root node because the plot's collider needs a reference to
    /// it, and the container and anvil are made before the selector because it holds both.
    /// </summary>
    private static Node Build(BuildingKind kind)
    {
        // Throws when the name matches no eBuilding member, so a misnamed kind fails here and not
        // later in play.
        var type = Enum.Parse<eBuilding>(kind.Name);
        var animator = new Animator(Hop);
        // The animator sits on the container, so a hop squashes the models in it and leaves the
        // worksite and the collider, which are its siblings, at their own scale.
        var container = new Node("BuildingContainer") { animator };
        var anvil = Worksite(kind).Hidden();
        var selector = new BuildingSelector
        {
            BuildingType = type,
            BuildingContainer = container,
            Anim = animator,
            pfbUpgradeFX = UpgradeEffect,
            UpgradeAnvilAnimation = anvil,
            bIslandTexAssigned = kind.Family is BuildingFamily.Statue or BuildingFamily.Shrine,
            _rubbleTypes = kind.Family == BuildingFamily.Rubble ? Looks(kind.Name, kind.Looks, kind.Create) : [],
            _sparringGroups = type == eBuilding.SoldiersTraining ? Looks("Sparring", SparringGroups.Tiers, SparringGroups.Create) : [],
            CapacityReachedAnimation = type is >= eBuilding.StoneStorage and <= eBuilding.ManaStorage ? FullMarker : null,
            CapacityReachedAnimationPositions = [new(0f, 5f, 0f), new(0f, 6f, 0f), new(0f, 7f, 0f), new(0f, 8f, 0f)],
        };
        var building = new Node(kind.Name) { selector, container, anvil, Plot(kind, selector) };
        building.Tag = kind.Name;
        AddFamilyParts(kind, building, container);
        // The range test relies on the mines standing together in eBuilding, from StoneMine to
        // ManaMine; a member put between them would be equipped as a mine too. The resource is the
        // name without its ending: "StoneMine" gives "Stone".
        if (type is >= eBuilding.StoneMine and <= eBuilding.ManaMine)
        {
            MineViews.Equip(building, container, resource: kind.Name.Replace("Mine", ""));
        }
        else if (type == eBuilding.GamblingWheel)
        {
            WheelView.Equip(building, selector);
        }

        return building;
    }

    /// <summary>The models that a stored object of the kind shows, whatever its level and look, made while the curtain falls.</summary>
    private static void PrepareModels(BuildingKind kind)
    {
        // Rubble and statues can show any of their looks, while a decoration or shrine is built
        // with look 0 alone, so one is enough. The other families get 0 and the loop below does
        // not run.
        var looks = kind.Family switch
        {
            BuildingFamily.Rubble or BuildingFamily.Statue => kind.Looks,
            BuildingFamily.Decoration or BuildingFamily.Shrine => 1,
            _ => 0,
        };
        for (var look = 0; look < looks; look++)
        {
            // The node is thrown away; the call is made for the models that are created on the
            // way.
            kind.Create(look);
        }

        // Covers the same levels as the flags in AddFamilyParts.
        if (kind.Family == BuildingFamily.Shrine)
        {
            Enumerable.Range(0, BuildingData.Levels).ToList().ForEach(level => BuildingModels.LevelFlag(level));
        }

        if (kind.Name == nameof(eBuilding.SoldiersTraining))
        {
            Enumerable.Range(0, SparringGroups.Tiers).ToList().ForEach(tier => SparringGroups.Create(tier));
        }
    }

    /// <summary>
    /// Statues receive their looks as templates for a StatueSelector, whereas decorations and
    /// shrines get their model at once, inside the container so that it hops. A shrine passes
    /// through both this choice and the flag step below.
    /// </summary>
    private static void AddFamilyParts(BuildingKind kind, Node building, Node container)
    {
        if (kind.Family == BuildingFamily.Statue)
        {
            building.Add(new StatueSelector { m_MatCaps = Looks(kind.Name, kind.Looks, kind.Create) });
        }
        else if (kind.Family is BuildingFamily.Decoration or BuildingFamily.Shrine)
        {
            container.Add(kind.Create(0));
        }

        if (kind.Family == BuildingFamily.Shrine)
        {
            // One hidden flag per level, in level order. The same nodes go into the container and
            // to BuildingFlags, which can thus show them without a search.
            Node[] flags = [.. Enumerable.Range(0, BuildingData.Levels).Select(level => BuildingModels.LevelFlag(level).Hidden())];
            container.Add(flags);
            building.Add(new BuildingFlags { _flags = flags });
        }
    }

    /// <summary>
    /// Makes one template per look, named by number from 0: "Sparring" with three tiers gives
    /// Sparring0, Sparring1 and Sparring2.
    /// </summary>
    private static Template[] Looks(string name, int count, Func<int, Node> create) =>
        [.. Enumerable.Range(0, count).Select(look => new Template(name + look, () => create(look)))];

    /// <summary>
    /// The box is 5 high and centred at 2.5, so it stands on the ground. With a footprint of 3 it
    /// is 2.8 wide, while the hidden square that marks the plot is 3.8 wide and lies 0.12 above the
    /// ground, clear of the surface.
    /// </summary>
    private static Node Plot(BuildingKind kind, BuildingSelector selector)
    {
        var side = kind.Footprint - Clearance;
        var footprint = new MeshView(GroundSquare.Mesh, Material.Unlit);
        var plot = new Node("Collider")
        {
            new Collider(new Vector3(side, 5f, side), new Vector3(0f, 2.5f, 0f)),
            new BuildingCollider
            {
                _buildingstate = footprint,
                _parentBuildingSelector = selector,
                _isEnvironmentalObject = kind.Family == BuildingFamily.Harvestable,
            },
            new Node("Footprint") { LocalScale = new Vector3(kind.Footprint + 0.8f) }.At(0f, 0.12f, 0f).With(footprint).Hidden(),
        };
        plot.Layer = Layers.BuildingCollidable;
        return plot;
    }

    /// <summary>
    /// Used by both Worksite and Preparations, so that the sizes prepared are those that are built.
    /// </summary>
    private static bool HasScaffolding(BuildingKind kind) => kind.Family is not (BuildingFamily.Harvestable or BuildingFamily.Rubble);

    private static Node Worksite(BuildingKind kind)
    {
        // Puts the anvil just outside the plot: a footprint of 3 gives a corner of 1 and the anvil
        // stands at (1, 0, -2), half a unit beyond the edge at -1.5.
        var corner = kind.Footprint / 2f - 0.5f;
        var site = new Node("Anvil") { new WorkCrew(kind.Footprint), SiteModels.Anvil().At(corner, 0f, -corner - 1f) };
        if (HasScaffolding(kind))
        {
            // The stages are hidden children of the site, and ConstuctionDetect gets the same
            // nodes in stage order.
            Node[] stages = [.. Enumerable.Range(0, SiteModels.ScaffoldingStages).Select(stage => SiteModels.Scaffolding(kind.Footprint, stage).Hidden())];
            site.Add(stages);
            site.Add(new ConstuctionDetect { _constuctionObjs = stages });
        }

        return site;
    }
}
