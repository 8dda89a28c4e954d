/*
 * Turns layer names into the masks, contact filters and layer indices that ground checks and casts
 * use. Each value is looked up once, when the class initialises, and the static constructor holds
 * that back until a member is first used. Initialisers run from top to bottom, so a field must
 * stand below those it is built from. Masks and filters cover sets of layers, while the fields
 * ending in Layer hold the index of a single one.
 */
using static Umbrawake.Foundation.Constants.Physics.LayerNames;

namespace Umbrawake.Foundation;

public static partial class Constants
{
    public static class Physics
    {
        public const float PlatformDisableDelay = 0.5f;
        public const float LadderClimbSpeed = 0.9f;
        public const float DamagingTriggerRepeatInterval = 1f;

        /// <summary>
        /// The layers of LevelMask without Obstacles, so a unit resting only on an obstacle is not
        /// found by this mask.
        /// </summary>
        public static readonly LayerMask UnitOnGroundCheckLayerMask =
            LayerMask.Of(Ground, GroundJumpable, GroundMovableJumpable, GroundMovable, GroundJumpableTimed);
        /// <summary>
        /// One-way ground that stays in place, timed or not; the moving kind has its own mask
        /// below.
        /// </summary>
        public static readonly LayerMask GroundJumpableLayerMask = LayerMask.Of(GroundJumpable, GroundJumpableTimed);
        public static readonly LayerMask GroundMovableJumpableLayerMask = LayerMask.Of(GroundMovableJumpable);

        /// <summary>
        /// Must stay above the two filters built from it: moved below them, it would still be unset
        /// when they copy it.
        /// </summary>
        private static readonly LayerMask LevelMask =
            LayerMask.Of(Ground, GroundJumpable, Obstacles, GroundMovableJumpable, GroundMovable, GroundJumpableTimed);

        /// <summary>
        /// Differs from the next filter only in that triggers count as hits too.
        /// UnitPawnEnemy18Warlord casts with it to find a wall behind him.
        /// </summary>
        public static readonly ContactFilter LevelCollisionsWTriggersContactFilter = new(LevelMask, true);
        public static readonly ContactFilter LevelCollisionsContactFilter = new(LevelMask, false);
        /// <summary>
        /// Takes in the three one-way layers, the moving and timed ones included, but no plain
        /// ground.
        /// </summary>
        public static readonly ContactFilter PlatformGrabContactFilter =
            Solids(GroundJumpable, GroundMovableJumpable, GroundJumpableTimed);
        public static readonly ContactFilter LevelCollisionsOnlyGroundContactFilter = Solids(Ground);
        /// <summary>
        /// Narrower than its name: timed one-way platforms and obstacles do not move with a layer
        /// of their own here, yet both are left out.
        /// </summary>
        public static readonly ContactFilter LevelCollisionNonMovableContactFilter = Solids(Ground, GroundJumpable);
        public static readonly ContactFilter LevelCollisionMovableJumpableOnlyContactFilter = Solids(GroundMovableJumpable);

        public static readonly int GroundJumpableLayer = Layers.IndexOf(GroundJumpable);
        public static readonly int GroundJumpableTimedLayer = Layers.IndexOf(GroundJumpableTimed);
        public static readonly int GroundMovableLayer = Layers.IndexOf(GroundMovable);
        public static readonly int GroundMovableJumpableLayer = Layers.IndexOf(GroundMovableJumpable);
        public static readonly int PlayerLayer = Layers.IndexOf(LayerNames.Player);
        public static readonly int PlayerTriggerLedgesLayer = Layers.IndexOf(PlayerTriggerLedges);
        public static readonly int EnemyLayer = Layers.IndexOf(Enemy);
        public static readonly int HealthSystemLayer = Layers.IndexOf(HealthSystem);

        /// <summary>The shared buffer for casts. What it holds is good only until the next cast that uses it.</summary>
        public static readonly RaycastHit[] RaycastHit2DPool = new RaycastHit[10];

        // Without this the runtime may look the layers up at any moment, even before the game has read their names.
        static Physics()
        {
        }

        /// <summary>
        /// Builds a filter that ignores triggers, so Solids(Ground) hits only solid colliders on
        /// the Ground layer.
        /// </summary>
        private static ContactFilter Solids(params string[] layers) => new(LayerMask.Of(layers), false);

        /// <summary>"Jumpable" ground is one-way: the hero can jump up and drop down through it.</summary>
        public static class LayerNames
        {
            public const string Ground = "Ground";
            public const string GroundMovable = "GroundMovable";
            public const string GroundMovableJumpable = "GroundMovableJumpable";
            public const string GroundJumpable = "GroundJumpable";
            public const string GroundJumpableTimed = "GroundJumpableTimed";
            public const string Obstacles = "Obstacles";
            public const string Player = "Player";
            public const string PlayerTriggers = "PlayerTriggers";
            public const string PlayerTriggerLedges = "PlayerTriggerLedges";
            public const string UnitsGeneric = "UnitsGeneric";
            public const string Enemy = "Enemy";
            public const string HealthSystem = "HealthSystem";
        }
    }
}
