using Ormel.Graphics;
using static Vessic.Scenes.FoliageAtlas;

namespace Vessic.Scenes;

/// <summary>
/// Models a prop at one of four levels of detail, 0 the finest; the coarsest serves only the lowest quality level, far off, and
/// for a tree with a trunk is a card with the whole tree painted on it. Leafy crowns are clumps that the shader turns to the camera: a
/// vertex's first extra holds its corner's offset, and how much of the prop's tint it takes.
/// </summary>
internal sealed class PropModeller(PropKind kind, int detail)
{
    private const float GoldenAngle = 137.508f;

    // A limb's closing tip: its rings from the limb's end to its top, and how far it reaches beyond the end, in girths.
    private const int TipRings = 3;
    private const float TipHeight = 1.3f;

    /// <summary>The level of detail that only the lowest quality level draws, far off.</summary>
    private const int Coarsest = 3;

    // A far tree's card is lit as the boughs and clumps of the trees nearer by are, on the whole.
    private const float CardFootLight = 0.7f;
    private const float CardTopLight = 0.86f;

    private readonly PropForm form = PropForm.Of(kind);
    private readonly RandomSource random = new((int)kind + 11);
    private readonly Mesh mesh = new() { Name = $"{kind} {detail}" };

    private Color Bark => Color.Hex(kind switch
    {
        PropKind.Birch => "#E6E2D6",
        PropKind.Palm => "#A88B62",
        PropKind.Wisp => "#CBC0E4",
        _ => "#665444",
    });

    public Mesh Build()
    {
        if (form.IsStone)
        {
            AddStone();
            return mesh;
        }

        if (detail == Coarsest && FarTreeCard.Has(kind))
        {
            AddCard();
            return mesh;
        }

        Action addCrown = kind switch
        {
            PropKind.Palm => AddFronds,
            PropKind.Pine => AddBoughs,
            _ => AddClumps,
        };
        addCrown();
        AddTrunk();
        return mesh;
    }

    private static Vec3 Around(float degrees) => Vec2.Right.Rotated(degrees).ToGround();

    private int AddVertex(Vec3 position, Vec3 normal, Vec2 uv, Color color, float tinted, Vec2 corner = default, Vec3 grown = default)
    {
        mesh.Positions.Add(position);
        mesh.Normals.Add(normal.Normalized);
        mesh.Uvs.Add(uv);
        mesh.Colors.Add(color);
        mesh.Extras[0].Add(new Vec4(corner.X, corner.Y, tinted, form.IsStone ? 0f : 1f));
        mesh.Extras[2].Add(new Vec4(grown.X, grown.Y, grown.Z, 0f));
        return mesh.VertexCount - 1;
    }

    private void AddSheet(int columns, int rows, Cell cell, float tinted, Func<Vec2, (Vec3 Point, Vec3 Normal, Color Color)> at)
    {
        int first = mesh.VertexCount;
        for (int i = 0; i < (columns + 1) * (rows + 1); i++)
        {
            var uv = new Vec2((float)(i % (columns + 1)) / columns, (float)(i / (columns + 1)) / rows);
            (Vec3 point, Vec3 normal, Color color) = at(uv);
            AddVertex(point, normal, Uv(cell, uv), color, tinted);
            if (i > columns && uv.X > 0f)
            {
                mesh.AddQuad(first + i - columns - 2, first + i - 1, first + i, first + i - columns - 1);
            }
        }
    }

    private void AddTrunk()
    {
        if (form.TrunkRadius == 0f)
        {
            return;
        }

        AddLimb(Vec3.Down * 0.6f, form.TrunkTop, form.TrunkRadius, detail == 0 ? 7 : 3, detail == 0 ? 4 : 1);
        for (int i = 0; detail == 0 && i < 4 && kind is PropKind.Oak or PropKind.Maple or PropKind.Wisp; i++)
        {
            Vec3 tip = form.Crown.Length > 2 ? form.Crown[i % 3].XYZ : form.TrunkTop + Around(i * 95f) * 2.8f;
            AddLimb(form.TrunkTop * (0.3f + 0.05f * i), tip, form.TrunkRadius * 0.45f, 4, 2);
        }
    }

    // It flares at the foot, and leans more as it rises.
    private void AddLimb(Vec3 from, Vec3 to, float radius, int sides, int sections)
    {
        AddSheet(sides, sections, Cell.Bark, 0f, uv =>
        {
            float share = sections > 2 ? uv.Y * (0.35f + 0.65f * uv.Y) : uv.Y;
            Vec3 outward = Around(uv.X * 360f);
            Vec3 spine = Vec3.Lerp(from, to, share * Maths.Sqrt(share)).WithY(Maths.Lerp(from.Y, to.Y, share));
            return (spine + outward * GirthOf(radius, uv.Y, share), outward, BarkAt(share));
        });
        AddLimbTip(to, (to - from).Normalized, GirthOf(radius, 1f, 1f), sides);
    }

    private static float GirthOf(float radius, float along, float share) => radius * (along == 0f ? 1.45f : 1.05f - 0.4f * share);

    private Color BarkAt(float share) => Bark.Darker(kind == PropKind.Palm ? 0f : 0.4f * share);

    /// <summary>
    /// The end of a limb is open, and hidden in the crown. Its rounded tip, which closes it, is modelled as a point at the end's
    /// middle, and the shader grows it out of that point only while the leaves round it give way to the camera; otherwise it
    /// draws nothing.
    /// </summary>
    private void AddLimbTip(Vec3 end, Vec3 along, float girth, int sides)
    {
        int first = mesh.VertexCount;
        for (int i = 0; i < (sides + 1) * (TipRings + 1); i++)
        {
            (int side, int ring) = (i % (sides + 1), i / (sides + 1));
            float bend = ring * 90f / TipRings * Maths.Deg2Rad;
            Vec3 outward = Around(side * 360f / sides);
            Vec3 grown = outward * (girth * Maths.Cos(bend)) + along * (girth * TipHeight * Maths.Sin(bend));
            var uv = new Vec2((float)side / sides, 1f - 0.2f * ring / TipRings);
            AddVertex(end, outward * Maths.Cos(bend) + along * Maths.Sin(bend), Uv(Cell.Bark, uv), BarkAt(1f), 0f, grown: grown);
            if (ring > 0 && side > 0)
            {
                mesh.AddQuad(first + i - sides - 2, first + i - 1, first + i, first + i - sides - 1);
            }
        }
    }

    private void AddClumps()
    {
        float bottom = form.Crown.Min(ball => ball.Y - ball.W);
        float top = form.Crown.Max(ball => ball.Y + ball.W);
        foreach (Vec4 ball in form.Crown)
        {
            float size = Maths.Min(ball.W * 0.72f, detail switch { 0 => 1.9f, 1 => 2.5f, 2 => 3.3f, _ => 4.4f });
            int count = (int)(detail switch { < 2 => 5.4f, 2 => 3.2f, _ => 2.2f } * ball.W * ball.W / (size * size));
            for (int i = 0; i < count; i++)
            {
                float rise = 1f - 1.8f * (i + 0.5f) / count;
                Vec3 outward = Around(i * GoldenAngle) * Maths.Sqrt(1f - rise * rise) + Vec3.Up * rise;
                Vec3 centre = ball.XYZ + outward * new Vec3(1.06f, 0.9f, 1.06f) * ((ball.W - size * 0.55f) * random.Range(0.86f, 1.12f));
                float light = Maths.Lerp(0.68f, 1f, Maths.InverseLerp(bottom, top, centre.Y) * 1.2f) * random.Range(0.88f, 1f);
                AddClump(centre, outward, size * random.Range(0.88f, 1.15f), light);
            }

            AddClump(ball.XYZ, Vec3.Zero, ball.W * 0.85f, 0.55f);
        }
    }

    private void AddClump(Vec3 centre, Vec3 outward, float size, float light)
    {
        Cell cell = kind is PropKind.Gorse or PropKind.Wisp ? Cell.Blossom : Cell.Leaves;
        float turn = random.Range(-35f, 35f);
        int first = mesh.VertexCount;
        foreach (Vec2 uv in (Vec2[])[Vec2.Zero, Vec2.Up, Vec2.One, Vec2.Right])
        {
            // Alpha 0 marks the heart of a crown, which shows from every side.
            var color = new Color(light, light, light, outward == Vec3.Zero ? 0f : 1f);
            AddVertex(centre, outward == Vec3.Zero ? Vec3.Up : outward, Uv(cell, uv), color, 1f, ((uv * 2f - Vec2.One) * size).Rotated(turn));
        }

        mesh.AddQuad(first, first + 1, first + 2, first + 3);
    }

    /// <summary>
    /// The coarsest tree is a card, painted with the whole crown, and a trunk below it, that the shader turns to the camera.
    /// A pine's card stands on the trunk's foot and leans back as its outline does; a leafy crown is round from every side, so
    /// its card faces the camera squarely from where the crown is. The corners bend the light as a crown's clumps do, so that
    /// the side towards the sun is the brighter.
    /// </summary>
    private void AddCard()
    {
        CardExtent card = FarTreeCard.ExtentOf(kind);
        var foot = new Vec3(0f, FarTreeCard.TrunkFoot, 0f);
        if (kind == PropKind.Pine)
        {
            AddUpright(foot, new Vec2(card.Reach, card.Foot), new Vec2(card.Reach, card.Top), FarTreeCard.Uv, true);
        }
        else
        {
            float middle = (card.Foot + card.Top) / 2f;
            var half = new Vec2(card.Reach, (card.Top - card.Foot) / 2f);
            AddUpright(Vec3.Up * middle, new Vec2(half.X, -half.Y), half, FarTreeCard.Uv, false);
        }

        // The trunk takes its shade from a solid part of the crown's picture, and its colour from the bark.
        Vec4 lowest = form.Crown.MinBy(ball => ball.Y);
        Vec2 solid = FarTreeCard.Uv(card.Within(lowest.X * 0.5f, kind == PropKind.Pine ? card.Foot + 1.5f : lowest.Y));
        float trunkTop = (kind == PropKind.Pine ? PineTier.Of(0, PineTier.Coarsest).Hem - 0.2f : card.Foot + 0.3f) - FarTreeCard.TrunkFoot;
        AddUpright(foot, new Vec2(form.TrunkRadius, 0f), new Vec2(form.TrunkRadius, trunkTop), _ => solid, true, Bark);
    }

    /// <summary>
    /// A quad that the shader turns to the camera round a point, between two offsets from it, up the card; upright ones lean
    /// back only half as far as the camera looks down. The bark colour marks a trunk, which takes none of the tint.
    /// </summary>
    private void AddUpright(Vec3 anchor, Vec2 bottom, Vec2 top, Func<Vec2, Vec2> uvOf, bool upright, Color? bark = null)
    {
        int first = mesh.VertexCount;
        foreach (Vec2 uv in (Vec2[])[Vec2.Zero, Vec2.Up, Vec2.One, Vec2.Right])
        {
            float light = Maths.Lerp(CardFootLight, CardTopLight, uv.Y);
            var corner = new Vec2((uv.X * 2f - 1f) * Maths.Lerp(bottom.X, top.X, uv.Y), Maths.Lerp(bottom.Y, top.Y, uv.Y));
            AddVertex(anchor, Vec3.Up, uvOf(uv), ((bark ?? Color.White) * light).WithAlpha(0f), bark is null ? 1f : 0f, corner);
            mesh.Extras[1].Add(new Vec4(upright ? 1f : 0f, 0f, 0f, 0f));
        }

        mesh.AddQuad(first, first + 1, first + 2, first + 3);
    }

    private void AddBoughs()
    {
        (int tiers, int sides) = detail switch { 0 => (8, 8), 1 => (6, 5), 2 => (4, 4), _ => (PineTier.Coarsest, 3) };
        for (int tier = tiers - 1; tier >= 0; tier--)
        {
            float share = (float)tier / tiers;
            (float hem, float peak, float reach) = PineTier.Of(tier, tiers);
            for (int side = 0; side < sides; side++)
            {
                float bearing = side * 360f / sides + tier * GoldenAngle;
                float radius = reach * random.Range(0.88f, 1.1f);
                AddSheet(1, 1, Cell.Bough, 1f, uv =>
                {
                    Vec3 outward = Around(bearing + (uv.X - 0.5f) * 430f / sides);
                    float light = (0.78f + 0.22f * share) * (1f - 0.4f * uv.Y * (1f - share));
                    Vec3 point = outward * (radius * (1f - 0.96f * uv.Y)) + Vec3.Up * Maths.Lerp(hem, peak, uv.Y);
                    return (point, outward + Vec3.Up * 0.6f, new Color(light, light, light));
                });
            }
        }
    }

    private void AddFronds()
    {
        (int count, int sections) = detail switch { 0 => (15, 5), 1 => (12, 3), 2 => (8, 2), _ => (6, 1) };
        for (int i = 0; i < count; i++)
        {
            Vec3 outward = Around(i * GoldenAngle);
            Vec3 sideways = Vec3.Cross(Vec3.Up, outward);
            float lift = Maths.Lerp(1.25f, 0.05f, (float)i / count);
            float light = Maths.Lerp(1f, 0.72f, (float)i / count);
            AddSheet(2, sections, Cell.Frond, 1f, uv =>
            {
                float across = uv.X * 2f - 1f;
                Vec3 stem = outward * (uv.Y * (4.6f - lift)) + Vec3.Up * (4.2f * uv.Y * (lift - 0.7f * uv.Y));
                Vec3 point = form.TrunkTop + stem + sideways * across + Vec3.Down * (0.6f * Maths.Abs(across));
                return (point, Vec3.Up + outward * 0.5f + sideways * across * 0.5f, new Color(light, light, light));
            });
        }
    }

    // Every face is a sheet of its own, so that the stone is faceted.
    private void AddStone()
    {
        (int sides, int rings) = detail switch { 0 => (7, 4), < 3 => (6, 4), _ => (5, 3) };
        float taper = kind == PropKind.Menhir ? 0.45f : 0.78f;
        for (int face = 0; face < sides * rings; face++)
        {
            (int side, int ring) = (face % sides, face / sides);
            Vec3 normal = Vec3.Cross(CornerAt(side + 1, ring + 1) - CornerAt(side, ring), CornerAt(side + 1, ring) - CornerAt(side, ring + 1));
            float light = 0.75f + 0.25f * ring / (rings - 1f);
            AddSheet(1, 1, Cell.Stone, 1f, uv => (CornerAt(side + (int)uv.X, ring + (int)uv.Y), normal, new Color(light, light, light)));
        }

        Vec3 CornerAt(int side, int ring)
        {
            var rough = new RandomSource(ring == rings ? 0 : side % sides * 31 + ring);
            float share = ring / (rings - 1f);
            float radius = ring == rings ? 0f : form.TrunkRadius * (1.25f - taper * share * share) * rough.Range(0.72f, 1.2f);
            float height = (form.TrunkTop.Y + form.TrunkRadius * 1.2f) * Maths.Min(share, 1.02f) - 0.45f + rough.Range(-0.25f, 0.25f);
            return Around(360f * side / sides + ring * 9f) * radius * new Vec3(1.1f, 1f, 0.85f) + Vec3.Up * height;
        }
    }
}
