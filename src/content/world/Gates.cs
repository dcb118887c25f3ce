namespace Brinefall.Content;

/// <summary>The ways between scenes.</summary>
internal static class Gates
{
    private const float FootOffset = 2.6f;

    // The trigger meets his body: he is taken once his middle stands on the dais, where his feet show on its glowing
    // rim or the stones round it, as he is on a pad once his middle stands inside the marks. The ring stands up from
    // the dais, so from the camera its stones frame the ground behind and beside it too: one who stands there, seen
    // inside the arch of the stones, is taken as well. The trigger lies along the way in, round at either end as the
    // dais and the arch are, so that it reaches no further than they do at the corners behind the ring.
    private const float TriggerRadius = PortalModel.RimRadius + 0.1f;
    private const float TriggerReach = TriggerRadius + Hero.Radius;

    // How far behind the dais's middle the trigger's round ends stand: the front one meets his middle just past the
    // lip of the dais, where his body still covers it; the back one the ground that shows among the ring's top stones.
    private const float TriggerFront = TriggerReach - PortalModel.DaisRadius * PortalModel.DaisDepth - OverLip;
    private const float OverLip = 0.1f;
    private const float TriggerBack = PortalModel.SeenDepth - TriggerReach;

    // The trigger beside the feet: half its width, so that it meets one who stands against a foot, and half its depth
    // across the dais's widest part, no deeper than the dais is there.
    private const float BesideHalf = FootOffset + 1 + Hero.Radius - 0.6f;
    private const float Beside = 0.8f;

    // At the height of his middle, where his body meets it however far off the ground the dais sets him.
    private const float Middle = 1.2f;

    // The way in that paths leave open across the front of the dais, either side of the middle.
    private const float Doorway = 1.2f;

    private const float VoyageSize = 2.4f;

    private static readonly Color Homeward = Color.Hex(0xffb347);

    /// <summary>The colour of the light in the portals that lead there.</summary>
    public static Color LightOf(SceneName scene) =>
        scene switch
        {
            SceneName.Prison => Color.Hex(0xa56bff),
            SceneName.Main => Color.Hex(0x4fe08a),
            SceneName.Main_2 => Color.Hex(0xff6a4a),
            _ => Homeward,
        };

    extension(Node parent)
    {
        /// <summary>A working portal, 8 units wide, to be walked into from the front.</summary>
        public Portal Gate(Vector3 at, SceneName to, EntityType marker = EntityType.None)
        {
            var node = parent.AddChild($"Gate to {to}", at);
            node.Ring(LightOf(to));
            if (marker != EntityType.None)
                node.AddChild("Marker").Add(new ObjectFinder { _entity = marker });
            // Beside the ring's feet the dais reaches out further than the round trigger: one who stands against a
            // foot there, his body over the lip of the dais, is taken too, and paths keep wide of it.
            node.Trigger(2 * BesideHalf, 2 * Beside);
            return node.Add(
                new Portal
                {
                    _setup = new PortalSetup { TargetScene = to },
                    _triggerCollider = node.PortalTrigger(),
                    PortalCentre = node,
                }
            );
        }

        /// <summary>A heap of rune stones that is a gate from the time the player has first been to that place.</summary>
        public Portal HarbourGate(Vector3 at, SceneName to, EntityType marker = EntityType.None)
        {
            var node = parent.AddChild($"Way to {to}", at);
            var gate = node.Gate(default, to, marker);
            gate.Node.SetActive(false);
            node.Add(
                new EnableObjectsByConditions
                {
                    _objectToEnabled = [gate.Node],
                    _objectToDisable = [node.AddChild(Ruin(LightOf(to)))],
                    _unlockConditions = [new ChunkUnlocked { _desiredChunkID = LandingOf(to) }],
                }
            );
            return gate;
        }

        /// <summary>A spot on the pier from which the ship, once it is built, sails for the far isles.</summary>
        public Portal Voyage(Vector3 at)
        {
            // Small, so that whoever has just paid for the ship on the pad beside it is not carried off; its trigger
            // meets his middle inside its marks, as a pad's does.
            var spot = parent.StandingSpot("Set sail", at, IconArt.Map.Icon, VoyageSize);
            Loops.Shining(Palette.Gold).On(spot);
            var (sign, body) = UiKit.InWorld("Sign");
            var halo = body.Picture(UiSkin.Glow, 620, 260, Color.Clear);
            halo.Node.Add<PlateGlow>();
            sign.Add(
                new AlphaOscillatorUI
                {
                    targetImage = halo,
                    targetColor = UiColors.Gold,
                    cycleTime = 0.9f,
                    waitTime = 0.2f,
                }
            );
            body.Card(380, 100).Term("set_sail").Inked().Sized(340, 76).OnFace();
            spot.AddChild(sign).LocalPosition = new(0, 0, -3);
            // Found by one who comes up to it, a little before he steps on it, and not from the ship's pad beside it.
            spot.Landmark(EntityType.Zone6, default, radius: 2.2f);
            spot.SetActive(false);
            parent
                .AddChild("Voyage")
                .Add(
                    new EnableObjectsByConditions
                    {
                        _objectToEnabled = [spot],
                        _unlockConditions =
                        [
                            new EntityBuyCondition { DesiredEntityType = EntityType.Building_Expedition_Ship },
                        ],
                    }
                );

            var trigger = spot.Require<BoxCollider>();
            return spot.Add(
                new Portal
                {
                    _setup = new() { TargetScene = SceneName.Main_2, FadeInDuration = 1 },
                    _triggerCollider = trigger,
                    PortalCentre = spot,
                }
            );
        }

        /// <summary>
        /// A small ring that takes the player back, and the spot where the button home sets him down, so far from it
        /// and from every other way out that his first drag, wherever it goes, takes him into none of them.
        /// </summary>
        public PortalTeleportEndPoint TeleportArrival(Vector3 at, Vector3 arrival)
        {
            var node = parent.AddChild("Teleport", at);
            var visual = node.AddChild(new Node("Way back") { LocalScale = new Vector3(0.75f) });
            visual.Ring(Palette.Rune, walkedTo: false);
            return node.Add(
                new PortalTeleportEndPoint
                {
                    _visualObject = visual,
                    _playerPosition = parent.AddChild("Arrival", arrival),
                    _colliderToChangeScene = visual.PortalTrigger(),
                }
            );
        }

        private CapsuleCollider PortalTrigger() =>
            parent.Add(
                new CapsuleCollider
                {
                    IsTrigger = true,
                    Axis = Axis.Z,
                    Radius = TriggerRadius,
                    Height = 2 * TriggerRadius + TriggerBack - TriggerFront,
                    Center = new(0, Middle, (TriggerBack + TriggerFront) / 2),
                }
            );

        private void Ring(Color light, bool walkedTo = true)
        {
            parent.AddChild(PortalArt.Portal(light)).LocalEulerAngles = new(0, 180, 0);
            parent
                .AddChild("Glow", new(0, 3, -1.5f))
                .Add(
                    new Light
                    {
                        Color = light,
                        Intensity = 0.8f,
                        Range = 9,
                    }
                );
            parent.Solid(1, new Vector3(FootOffset, 0, 0));
            parent.Solid(1, new Vector3(-FootOffset, 0, 0));

            // No path leads through the ring, nor behind it or over the dais where the trigger reaches, or whoever
            // followed it would be carried off on the way; one that leads to the ring comes in over the middle of the
            // dais's front and ends inside its trigger. The ring home is taken only by one who means to go home, and
            // no path leads over its dais at all.
            const float Behind = TriggerBack + TriggerReach;
            const float Front = TriggerReach - TriggerFront;
            const float Side = TriggerReach;
            if (!walkedTo)
            {
                parent.KeepPathsOff(-Side, Side, -Front, Behind);
                return;
            }

            const float Wide = BesideHalf + Hero.Radius;
            parent.KeepPathsOff(-FootOffset, FootOffset, -0.2f, Behind);
            parent.KeepPathsOff(-Wide, -Doorway, -Front, 0);
            parent.KeepPathsOff(Doorway, Wide, -Front, 0);
            parent.KeepPathsOff(-Wide, Wide, 0, Beside + Hero.Radius);
        }

        private void KeepPathsOff(float left, float right, float front, float back) =>
            parent.Add(
                new NavObstacle
                {
                    Shape = NavObstacleShape.Box,
                    Center = new((left + right) / 2, 1, (front + back) / 2),
                    Size = new(right - left, 2, back - front),
                }
            );
    }

    /// <summary>The chunk that a location begins with.</summary>
    public static ChunksID LandingOf(SceneName scene) =>
        scene switch
        {
            SceneName.Prison => ChunksID.Pa1,
            SceneName.Main => ChunksID.C1,
            _ => ChunksID.Nature1_1,
        };

    private static PortalModel Ruin(Color light)
    {
        var model = PortalArt.Portal(light);
        model.Veil.SetActive(false);
        foreach (var (stone, fallen) in model.Pieces.Zip(model.Rubble))
        {
            stone.LocalPosition = fallen.LocalPosition * new Vector3(0.7f, 0.8f, 0.7f);
            (stone.LocalRotation, stone.LocalScale) = (fallen.LocalRotation, new Vector3(0.8f));
        }

        return model;
    }
}
