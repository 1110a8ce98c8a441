/*
 * Builds furniture from coloured boxes, cylinders and spheres, parented to a transform so that
 * coordinates are local: y 0 is the floor, negative z points to the wall behind and positive z
 * into the room. Prop makes a node for the piece, picks the parts by variant name and hands names
 * it lacks to Place; HidingPlace does the same with PlaceHidingPlace, but builds straight into the
 * transform it is given. Blocking comes from boxes marked solid or from one Blocker box around a
 * piece of thin parts. Some hiding places also get two front nodes from Fronts, of which the shut
 * one starts inactive. No state is kept between calls.
 */
using System.Numerics;
using Hideout.Platform;

namespace Hideout.Content;

/// <summary>Props, hiding-place furniture and the piano, each a few boxes; a prop blocks with one collider.</summary>
static class Furniture
{
    /// <summary>
    /// These colours are properties, so each read builds a new Material. Where several parts should
    /// share one, the code reads it once into a local, as with the drapes and sheets below.
    /// </summary>
    static Material Wood => new("wood_wall", new Color(0.55f, 0.4f, 0.3f));
    static Material DarkWood => new("wood_wall", new Color(0.32f, 0.22f, 0.16f));
    static Material Metal => new("metal", Color.white);
    static Material Cloth(Color tint) => new("fabric", tint);
    static Material Velvet => Cloth(new Color(0.55f, 0.02f, 0.04f));
    static Material Steel => new("metal", new Color(0.72f, 0.75f, 0.78f));
    static Material Black => Shapes.Plain(new Color(0.05f, 0.045f, 0.045f));
    /// <summary>
    /// The shade scales all three channels alike, so boxes differ in brightness but not in hue: 0.8
    /// gives 0.48, 0.368, 0.24.
    /// </summary>
    static Material Cardboard(float shade) => new("wood_wall", new Color(0.6f * shade, 0.46f * shade, 0.3f * shade));

    // Book spines and costumes, picked in turn so neighbours differ.
    static readonly Color[] dyes =
    [
        new(0.35f, 0.1f, 0.09f), new(0.12f, 0.2f, 0.14f), new(0.4f, 0.32f, 0.18f), new(0.1f, 0.12f, 0.25f), new(0.28f, 0.22f, 0.2f), new(0.45f, 0.4f, 0.33f),
    ];

    /// <summary>
    /// Used for the pieces built in Place and PlaceHidingPlace, darker than the white-tinted Metal.
    /// </summary>
    static Material Iron => new("metal", new Color(0.35f, 0.36f, 0.38f));
    static Material Stone => new("stone", new Color(0.75f, 0.72f, 0.68f));

    /// <summary>
    /// Each name here needs a case in Prop or Place. A name without one still gets a node from
    /// Prop, but an empty one with no parts and no collider.
    /// </summary>
    public static readonly string[] PropVariants =
        ["table", "chair", "shelf", "gurney", "crate", "cabinet", "stove", "bench", "barrel", "rack", "desk", "blackboard", "cot", "wheelchair", "pew", "organ", "altar", "grave",
         "seats", "stage", "grand", "bookcase", "reading", "drawers", "autopsy", "beam", "boxes", "trunk", "sheeted"];

    /// <summary>
    /// Each name needs a case in HidingPlace or PlaceHidingPlace. "rack" stands in both lists and
    /// means different things: bottle shelves as a prop, costume rails as a hiding place.
    /// </summary>
    public static readonly string[] HideVariants = ["wardrobe", "bed", "locker", "curtain", "vat", "cupboard", "bunk", "confessional", "rack", "drawer"];

    /// <summary>A prop standing in its cell with its back to the wall beside it.</summary>
    public static void Prop(Transform parent, string variant, Vector3 centre, float yaw, float wallHeight)
    {
        // The node takes the position and the yaw, so the cases below work in fixed local
        // coordinates whichever wall the prop backs on to. It is made before the name is looked
        // up.
        var prop = Shapes.Node(parent, variant, centre, yaw).transform;
        switch (variant)
        {
            case "table":
                Shapes.Box(prop, "Top", new(0f, 0.76f, 0f), new(1.6f, 0.08f, 1f), Wood);
                // The leg height is the underside of the top: centre 0.76 less half its 0.08
                // thickness gives 0.72. Change the two together, or the legs poke through or fall
                // short.
                Legs(prop, 0.72f, 0.7f, 0.4f, DarkWood);
                // Blocker lifts its box by half the height, so only the size is needed here: 0.8
                // reaches from the floor to the table's upper face. The legs have no colliders, so
                // the space between them is blocked too.
                Blocker(prop, new(1.6f, 0.8f, 1f));
                break;
            case "chair":
                Shapes.Box(prop, "Seat", new(0f, 0.45f, 0f), new(0.5f, 0.06f, 0.5f), Wood);
                Shapes.Box(prop, "Back", new(0f, 0.75f, -0.22f), new(0.5f, 0.6f, 0.06f), DarkWood);
                Legs(prop, 0.42f, 0.22f, 0.22f, DarkWood);
                Blocker(prop, new(0.5f, 0.9f, 0.5f));
                break;
            case "shelf":
                Shapes.Box(prop, "Case", new(0f, 1f, -0.6f), new(1.6f, 2f, 0.5f), DarkWood);
                // Three rows, centred at heights 0.45, 1.0 and 1.55.
                for (var k = 0; k < 3; k++)
                    Shapes.Box(prop, "Books", new(0f, 0.45f + 0.55f * k, -0.4f), new(1.4f, 0.3f, 0.1f), Shapes.Plain(new Color(0.3f, 0.12f, 0.1f)));
                // The case stands 0.6 behind the middle of the cell, so the collider needs the
                // same offset; without it the blocked space would lie in front of the shelf.
                Blocker(prop, new(1.6f, 2f, 0.5f), z: -0.6f);
                break;
            case "gurney":
                Shapes.Box(prop, "Mattress", new(0f, 0.85f, 0f), new(0.8f, 0.12f, 1.9f), Cloth(new Color(0.85f, 0.85f, 0.8f)));
                Shapes.Box(prop, "Sheet", new(0f, 0.93f, 0.3f), new(0.7f, 0.1f, 1.2f), Cloth(new Color(0.7f, 0.68f, 0.6f)));
                Legs(prop, 0.8f, 0.35f, 0.85f, Metal);
                Blocker(prop, new(0.8f, 1f, 1.9f));
                break;
            case "crate":
                // A piece that is a single box is marked solid itself and needs no Blocker.
                Shapes.Box(prop, "Crate", new(0f, 0.5f, 0f), new(1f, 1f, 1f), Wood, solid: true);
                break;
            case "cabinet":
                Shapes.Box(prop, "Cabinet", new(0f, 0.5f, -0.6f), new(1.2f, 1f, 0.6f), Metal, solid: true);
                break;
            case "stove":
                Shapes.Box(prop, "Stove", new(0f, 0.45f, -0.5f), new(0.9f, 0.9f, 0.7f), Shapes.Plain(new Color(0.1f, 0.1f, 0.1f)), solid: true);
                // The height given for a cylinder is its full length, so the pipe runs from 0.9,
                // the top of the stove, up to 2.7. It does not follow wallHeight.
                Shapes.Part(prop, "Pipe", PrimitiveShape.Cylinder, new(0f, 1.8f, -0.7f), new(0.18f, 1.8f, 0.18f), Metal);
                break;
            case "bench":
                Shapes.Box(prop, "Seat", new(0f, 0.45f, 0f), new(1.8f, 0.08f, 0.45f), Wood);
                Legs(prop, 0.42f, 0.8f, 0.18f, DarkWood);
                Blocker(prop, new(1.8f, 0.5f, 0.45f));
                break;
            case "seats":
                // A row of three seats facing the front: one cushion strip, a back for each seat.
                Shapes.Box(prop, "Riser", new(0f, 0.195f, 0f), new(1.84f, 0.39f, 0.4f), DarkWood);
                Shapes.Box(prop, "Cushions", new(0f, 0.45f, 0.05f), new(1.84f, 0.12f, 0.48f), Velvet);
                // Backs sit at x -0.62, 0 and 0.62. At 0.56 wide they leave 0.06 between
                // neighbours, which makes one cushion strip read as three seats.
                for (var k = -1; k <= 1; k++)
                    Shapes.Box(prop, "Back", new(0.62f * k, 0.82f, -0.22f), new(0.56f, 0.7f, 0.1f), Velvet);
                // Reaches from z -0.4 to 0.3 and up to 1.2, enough to take in the backs (top at
                // 1.17) and the front edge of the cushions (0.29).
                Blocker(prop, new(1.9f, 1.2f, 0.7f), z: -0.05f);
                break;
            case "stage":
                // The stage fills its cell, a block of dark boards.
                Shapes.Box(prop, "Boards", new(0f, 0.43f, 0f), new(2f, 0.86f, 2f), new Material("wood_floor", new Color(0.45f, 0.34f, 0.26f)), solid: true);
                break;
            case "grand":
                // A grand piano with its lid propped open, its keys to the front.
                Shapes.Box(prop, "Case", new(0f, 0.85f, 0.05f), new(1.5f, 0.35f, 1.1f), Black);
                Shapes.Box(prop, "Tail", new(-0.25f, 0.85f, -0.7f), new(1f, 0.35f, 0.5f), Black);
                // The box turns about its own centre, so the lid has to be placed higher than the
                // case. Half its width times sin 35° is about 0.43: one edge rises to about 1.78
                // and the other sinks to about 0.92, below the case top at 1.025, so the lid joins
                // the case with no gap.
                Shapes.Box(prop, "Lid", new(0.1f, 1.35f, -0.2f), new(1.5f, 0.03f, 1.4f), Black).transform.localRotation = MathX.Euler(0f, 0f, 35f);
                Shapes.Box(prop, "Keys", new(0f, 0.9f, 0.68f), new(1.3f, 0.05f, 0.22f), Shapes.Plain(new Color(0.9f, 0.88f, 0.8f)));
                // Two legs under the front corners and one under the narrower tail, which lies off
                // centre between x -0.75 and 0.25.
                foreach (var (x, z) in new[] { (-0.65f, 0.45f), (0.65f, 0.45f), (-0.3f, -0.75f) })
                    Shapes.Box(prop, "Leg", new(x, 0.34f, z), new(0.12f, 0.68f, 0.12f), Black);
                Shapes.Box(prop, "Bench", new(0f, 0.25f, 0.85f), new(0.8f, 0.5f, 0.3f), Black);
                Blocker(prop, new(1.6f, 1.1f, 1.9f));
                break;
            case "bookcase":
                // A bookcase up to the ceiling, a row of books on every shelf.
                var tall = wallHeight - 0.2f;
                // The cast drops the fraction, so a row is added only when a full 0.8 fits. With
                // walls 2.8 high, tall is 2.6 and 2.6 / 0.8 = 3.25 gives 3 rows at 0.4, 1.2 and
                // 2.0; the last one's books end at 2.275, inside the case. Walls lower than 1 give
                // no rows.
                var rows = (int)(tall / 0.8f);
                Shapes.Box(prop, "Case", new(0f, tall / 2f, -0.82f), new(1.9f, tall, 0.36f), DarkWood, solid: true);
                // Remainders of k vary the rows without randomness, so a bookcase looks the same
                // each time: the offset cycles through -0.03, 0 and 0.03, the width alternates
                // between 1.7 and 1.6, and the colour steps through dyes, wrapping at its end.
                for (var k = 0; k < rows; k++)
                    Shapes.Box(prop, "Books", new(0.03f * (k % 3 - 1), 0.4f + 0.8f * k, -0.62f), new(1.7f - 0.1f * (k % 2), 0.55f, 0.06f), Cloth(dyes[k % dyes.Length]));
                break;
            case "reading":
                // A reading table with a green-shaded lamp.
                Shapes.Box(prop, "Top", new(0f, 0.76f, 0f), new(1.6f, 0.06f, 0.9f), DarkWood);
                Shapes.Box(prop, "Pedestal", new(0f, 0.37f, 0f), new(1.3f, 0.7f, 0.5f), Wood);
                Shapes.Part(prop, "LampStem", PrimitiveShape.Cylinder, new(0.5f, 0.95f, -0.2f), new(0.03f, 0.35f, 0.03f), Metal);
                Shapes.Box(prop, "Shade", new(0.5f, 1.12f, -0.15f), new(0.4f, 0.08f, 0.16f), Shapes.Glowing(new Color(0.15f, 0.5f, 0.25f)));
                Shapes.Box(prop, "Book", new(-0.3f, 0.81f, 0.1f), new(0.35f, 0.04f, 0.25f), Cloth(dyes[0]));
                // Ends just above the table top, so the lamp stands clear of the collider.
                Blocker(prop, new(1.6f, 0.8f, 0.9f));
                break;
            case "drawers":
                // A bank of steel body drawers, two across and three high.
                Shapes.Box(prop, "Bank", new(0f, 1.05f, -0.6f), new(1.9f, 2.1f, 0.8f), Steel, solid: true);
                // One counter covers both directions: k % 2 picks the column and the integer
                // division k / 2 the row. For k = 3 that is the right column, second row, at
                // height 0.4 + 0.66 = 1.06.
                for (var k = 0; k < 6; k++)
                {
                    // The bank's front face is at z -0.2, and a front 0.04 thick centred on -0.18
                    // lies exactly against it. The row step of 0.66 leaves 0.08 between fronts
                    // 0.58 high.
                    var front = new Vector3(k % 2 == 0 ? -0.47f : 0.47f, 0.4f + 0.66f * (k / 2), -0.18f);
                    Shapes.Box(prop, "Front", front, new(0.86f, 0.58f, 0.04f), Metal);
                    Shapes.Box(prop, "Handle", front + new Vector3(0f, 0f, 0.04f), new(0.3f, 0.04f, 0.04f), Black);
                }
                break;
            case "autopsy":
                // A steel table on a pedestal with a body under a sheet.
                Shapes.Box(prop, "Slab", new(0f, 0.88f, 0f), new(0.8f, 0.06f, 1.9f), Steel);
                Shapes.Part(prop, "Pedestal", PrimitiveShape.Cylinder, new(0f, 0.43f, 0f), new(0.3f, 0.85f, 0.3f), Metal);
                Shapes.Box(prop, "Foot", new(0f, 0.03f, 0f), new(0.6f, 0.06f, 0.9f), Metal);
                // One material for the three parts that follow, so body, head and feet read as a
                // single covered shape.
                var sheet = Cloth(new Color(0.8f, 0.8f, 0.76f));
                Shapes.Box(prop, "Body", new(0f, 0.99f, -0.1f), new(0.5f, 0.16f, 1.5f), sheet);
                Shapes.Part(prop, "Head", PrimitiveShape.Sphere, new(0f, 1.02f, 0.75f), new(0.24f, 0.2f, 0.26f), sheet);
                Shapes.Box(prop, "Feet", new(0f, 1.06f, -0.8f), new(0.4f, 0.14f, 0.1f), sheet);
                Blocker(prop, new(0.8f, 1.1f, 1.9f));
                break;
            case "beam":
                // A roof post and its tie beam across the attic, braced.
                Shapes.Box(prop, "Post", new(0f, wallHeight / 2f, 0f), new(0.22f, wallHeight, 0.22f), DarkWood, solid: true);
                // The tie and the braces hang from wallHeight and carry no solid flag; only the
                // post blocks, so one can walk past on either side of it.
                Shapes.Box(prop, "Tie", new(0f, wallHeight - 0.15f, 0f), new(2f, 0.22f, 0.22f), DarkWood);
                // Side mirrors both the position and the tilt, so each brace climbs outwards from
                // the post. Half its 0.8 length at 45° spans about 0.28 in height, which brings
                // its upper end to wallHeight - 0.27, just under the tie's lower face at
                // wallHeight - 0.26.
                foreach (var side in new[] { -1f, 1f })
                    Shapes.Box(prop, "Brace", new(0.35f * side, wallHeight - 0.55f, 0f), new(0.1f, 0.8f, 0.12f), DarkWood).transform.localRotation = MathX.Euler(0f, 0f, -45f * side);
                break;
            case "boxes":
                // Cardboard boxes stacked against the wall.
                Shapes.Box(prop, "Box", new(-0.35f, 0.3f, -0.5f), new(0.8f, 0.6f, 0.7f), Cardboard(1f));
                Shapes.Box(prop, "Box", new(0.45f, 0.25f, -0.45f), new(0.7f, 0.5f, 0.6f), Cardboard(0.8f));
                // Rests on the first box: its underside is 0.82 - 0.225 = 0.595 and that box ends
                // at 0.6. The slight turn breaks up the straight stack.
                Shapes.Box(prop, "Box", new(-0.3f, 0.82f, -0.55f), new(0.6f, 0.45f, 0.55f), Cardboard(0.9f)).transform.localRotation = MathX.Euler(0f, 12f, 0f);
                // One box round all three: the right edge at 0.8 matches the second box, and the
                // height of 1.05 just covers the top one, which ends at 1.045.
                Blocker(prop, new(1.6f, 1.05f, 0.8f), z: -0.5f);
                break;
            case "trunk":
                // An old travelling trunk, iron-bound.
                Shapes.Box(prop, "Chest", new(0f, 0.3f, -0.3f), new(1.1f, 0.6f, 0.6f), DarkWood, solid: true);
                Shapes.Box(prop, "Lid", new(0f, 0.65f, -0.3f), new(1.12f, 0.12f, 0.62f), Wood);
                // The bands are 0.64 deep against 0.6 for the chest and 0.62 for the lid, so they
                // stand out in front of both instead of being buried in them.
                foreach (var x in new[] { -0.35f, 0.35f })
                    Shapes.Box(prop, "Band", new(x, 0.36f, -0.3f), new(0.06f, 0.64f, 0.64f), Metal);
                break;
            case "sheeted":
                // An armchair under a dust sheet.
                var dust = Cloth(new Color(0.7f, 0.68f, 0.62f));
                // The seat is the only part of this piece that blocks; the back and the hem are
                // for show.
                Shapes.Box(prop, "Seat", new(0f, 0.35f, 0f), new(1f, 0.7f, 0.9f), dust, solid: true);
                Shapes.Box(prop, "Back", new(0f, 0.95f, -0.35f), new(1f, 0.6f, 0.25f), dust);
                Shapes.Box(prop, "Hem", new(0f, 0.04f, 0.1f), new(1.15f, 0.08f, 1.05f), dust);
                break;
            default:
                // The node is already placed and turned, so Place only adds parts to it.
                Place(prop, variant);
                break;
        }
    }

    /// <summary>The props of the later places: the cellar, the school, the asylum and the chapel.</summary>
    static void Place(Transform prop, string variant)
    {
        // There is no default case, so an unknown name adds nothing and raises no error. The wall
        // height is not passed in, so the heights here are fixed.
        switch (variant)
        {
            case "barrel":
                Shapes.Part(prop, "Staves", PrimitiveShape.Cylinder, new(0f, 0.5f, 0f), new(0.7f, 1f, 0.7f), DarkWood);
                // The hoops are 0.74 across against 0.7 for the staves, so 0.02 of each shows all
                // round.
                foreach (var y in new[] { 0.15f, 0.85f })
                    Shapes.Part(prop, "Hoop", PrimitiveShape.Cylinder, new(0f, y, 0f), new(0.74f, 0.06f, 0.74f), Iron);
                Shapes.Part(prop, "Lid", PrimitiveShape.Cylinder, new(0f, 1.01f, 0f), new(0.6f, 0.02f, 0.6f), Wood);
                Blocker(prop, new(0.7f, 1f, 0.7f));
                break;
            case "rack":
                Shapes.Box(prop, "Back", new(0f, 0.95f, -0.88f), new(1.7f, 1.9f, 0.04f), DarkWood);
                foreach (var x in new[] { -0.83f, 0.83f })
                    Shapes.Box(prop, "Side", new(x, 0.95f, -0.7f), new(0.04f, 1.9f, 0.4f), DarkWood);
                var glass = Shapes.Plain(new Color(0.12f, 0.2f, 0.12f));
                // Boards at 0.2, 0.65, 1.1 and 1.55 with five bottles on each, 0.3 apart. A bottle
                // reaches to 0.31 above its board's centre, well under the next board 0.45 higher.
                for (var k = 0; k < 4; k++)
                {
                    var y = 0.2f + 0.45f * k;
                    Shapes.Box(prop, "Board", new(0f, y, -0.7f), new(1.62f, 0.03f, 0.38f), Wood);
                    for (var b = 0; b < 5; b++)
                        Shapes.Part(prop, "Bottle", PrimitiveShape.Cylinder, new(-0.6f + 0.3f * b, y + 0.16f, -0.7f), new(0.08f, 0.3f, 0.08f), glass);
                }
                Blocker(prop, new(1.7f, 1.9f, 0.4f), z: -0.7f);
                break;
            case "desk":
                Shapes.Box(prop, "Top", new(0f, 0.72f, 0f), new(1.1f, 0.05f, 0.6f), Wood);
                Shapes.Box(prop, "Tray", new(0f, 0.6f, 0f), new(1f, 0.02f, 0.5f), Iron);
                Legs(prop, 0.7f, 0.5f, 0.26f, Iron);
                Shapes.Box(prop, "Book", new(0.2f, 0.76f, 0.05f), new(0.3f, 0.03f, 0.22f), Shapes.Plain(new Color(0.5f, 0.15f, 0.12f)));
                Shapes.Box(prop, "Seat", new(0f, 0.44f, 0.55f), new(0.45f, 0.04f, 0.42f), Wood);
                Shapes.Box(prop, "SeatBack", new(0f, 0.7f, 0.78f), new(0.45f, 0.35f, 0.03f), Wood);
                // The second set of legs belongs to the seat; the z argument moves all four with
                // it, to 0.37 and 0.73. The height is again the underside, 0.44 - 0.02.
                Legs(prop, 0.42f, 0.2f, 0.18f, Iron, z: 0.55f);
                // Covers desk and seat as one block, from z -0.3 at the desk's far edge to 0.9
                // behind the seat back.
                Blocker(prop, new(1.1f, 0.8f, 1.2f), z: 0.3f);
                break;
            case "blackboard":
                // At 2.6 wide the frame reaches 0.3 past each side of a cell 2 wide, so the
                // neighbouring stretch of wall has to be clear.
                Shapes.Box(prop, "Frame", new(0f, 1.5f, -0.95f), new(2.6f, 1.35f, 0.05f), DarkWood);
                Shapes.Box(prop, "Slate", new(0f, 1.5f, -0.92f), new(2.4f, 1.2f, 0.02f), new Material(null, new Color(0.12f, 0.2f, 0.16f)));
                Shapes.Box(prop, "Ledge", new(0f, 0.86f, -0.88f), new(2.4f, 0.04f, 0.1f), Wood);
                // Frame, slate and chalk each lie a little farther from the wall. The slate's face
                // is at -0.91 and the strokes begin at -0.9075; any deeper and they would vanish
                // into the slate.
                foreach (var (x, y, w) in new[] { (-0.6f, 1.75f, 0.9f), (0.1f, 1.55f, 1.3f), (-0.3f, 1.3f, 0.7f) })
                    Shapes.Box(prop, "Chalk", new(x, y, -0.905f), new(w, 0.02f, 0.005f), Shapes.Plain(new Color(0.8f, 0.8f, 0.76f)));
                // The teacher's desk in front is what blocks; the board on the wall has no
                // collider.
                Shapes.Box(prop, "Teacher", new(0f, 0.4f, -0.2f), new(1.4f, 0.8f, 0.7f), Wood, solid: true);
                break;
            case "cot":
                Shapes.Box(prop, "Mattress", new(0f, 0.5f, 0f), new(0.85f, 0.12f, 1.85f), Cloth(new Color(0.72f, 0.7f, 0.64f)));
                Shapes.Box(prop, "Pillow", new(0f, 0.6f, -0.7f), new(0.6f, 0.1f, 0.3f), Cloth(new Color(0.8f, 0.79f, 0.74f)));
                foreach (var z in new[] { -0.95f, 0.95f })
                    Shapes.Box(prop, "Rail", new(0f, 0.6f, z), new(0.9f, 0.6f, 0.04f), Iron);
                Legs(prop, 0.44f, 0.42f, 0.9f, Iron);
                Blocker(prop, new(0.9f, 0.9f, 1.9f));
                break;
            case "wheelchair":
                Shapes.Box(prop, "Seat", new(0f, 0.5f, 0f), new(0.5f, 0.05f, 0.45f), Cloth(new Color(0.2f, 0.2f, 0.2f)));
                Shapes.Box(prop, "Back", new(0f, 0.8f, -0.22f), new(0.5f, 0.55f, 0.04f), Cloth(new Color(0.2f, 0.2f, 0.2f)));
                foreach (var x in new[] { -0.3f, 0.3f })
                {
                    // A cylinder stands upright by default, so a quarter turn about z lays its
                    // axle across the chair. The centre height equals the radius, 0.32, so the
                    // wheel touches the floor; the casters follow the same rule with 0.08.
                    Shapes.Part(prop, "Wheel", PrimitiveShape.Cylinder, new(x, 0.32f, -0.05f), new(0.64f, 0.04f, 0.64f), Iron)
                        .transform.localRotation = MathX.Euler(0f, 0f, 90f);
                    Shapes.Part(prop, "Caster", PrimitiveShape.Cylinder, new(x * 0.8f, 0.08f, 0.25f), new(0.16f, 0.03f, 0.16f), Iron)
                        .transform.localRotation = MathX.Euler(0f, 0f, 90f);
                }
                Blocker(prop, new(0.7f, 1f, 0.7f));
                break;
            case "pew":
                Shapes.Box(prop, "Seat", new(0f, 0.45f, 0f), new(1.9f, 0.06f, 0.45f), Wood);
                Shapes.Box(prop, "Back", new(0f, 0.75f, -0.22f), new(1.9f, 0.6f, 0.05f), DarkWood);
                Shapes.Box(prop, "Shelf", new(0f, 0.8f, -0.3f), new(1.9f, 0.03f, 0.14f), DarkWood);
                foreach (var x in new[] { -0.95f, 0.95f })
                    Shapes.Box(prop, "End", new(x, 0.5f, -0.05f), new(0.06f, 1f, 0.55f), DarkWood);
                Blocker(prop, new(1.95f, 1f, 0.55f), z: -0.05f);
                break;
            case "organ":
                Shapes.Box(prop, "Case", new(0f, 0.8f, -0.6f), new(2f, 1.6f, 0.8f), DarkWood, solid: true);
                Shapes.Box(prop, "Manuals", new(0f, 0.85f, -0.1f), new(1.5f, 0.06f, 0.3f), Shapes.Plain(new Color(0.88f, 0.85f, 0.75f)));
                Shapes.Box(prop, "Pedals", new(0f, 0.05f, 0f), new(1.4f, 0.06f, 0.4f), DarkWood);
                // A second solid box besides the case. The manuals and pedals between them do not
                // block, which leaves an open strip from z -0.2 to 0.275.
                Shapes.Box(prop, "Stool", new(0f, 0.25f, 0.45f), new(1f, 0.5f, 0.35f), DarkWood, solid: true);
                for (var k = 0; k < 9; k++)
                {
                    // Pipe height peaks in the middle and falls evenly to both sides: k = 4 gives
                    // 2.1, k = 2 gives 1.65, k = 0 and 8 give 1.2. Half the height is added to 1.6
                    // below, so every pipe starts at the top of the case whatever its length; the
                    // tallest ends at 3.7.
                    var height = 1.2f + 0.9f * (1f - MathF.Abs(k - 4) / 4f);
                    Shapes.Part(prop, "Pipe", PrimitiveShape.Cylinder, new(-0.88f + 0.22f * k, 1.6f + height / 2f, -0.75f), new(0.16f, height, 0.16f), Metal);
                }
                break;
            case "altar":
                Shapes.Box(prop, "Table", new(0f, 0.5f, -0.3f), new(1.8f, 1f, 0.8f), Stone, solid: true);
                Shapes.Box(prop, "Cloth", new(0f, 1.01f, -0.3f), new(1.9f, 0.02f, 0.85f), Cloth(new Color(0.82f, 0.8f, 0.74f)));
                Shapes.Box(prop, "Runner", new(0f, 0.75f, 0.12f), new(0.5f, 0.5f, 0.02f), Cloth(new Color(0.45f, 0.08f, 0.08f)));
                foreach (var x in new[] { -0.7f, 0.7f })
                {
                    // The candle's foot is at 1.17 - 0.15 = 1.02, the upper face of the cloth, and
                    // its tip at 1.32, just under the flame. Moving the table top means moving all
                    // of these.
                    Shapes.Part(prop, "Candle", PrimitiveShape.Cylinder, new(x, 1.17f, -0.45f), new(0.06f, 0.3f, 0.06f), Shapes.Plain(new Color(0.9f, 0.88f, 0.8f)));
                    Shapes.Part(prop, "Flame", PrimitiveShape.Sphere, new(x, 1.36f, -0.45f), new(0.04f, 0.07f, 0.04f), Shapes.Glowing(new Color(1f, 0.75f, 0.35f)));
                }
                Shapes.Box(prop, "CrossUpright", new(0f, 2.1f, -0.9f), new(0.1f, 1.4f, 0.06f), DarkWood);
                Shapes.Box(prop, "CrossBeam", new(0f, 2.4f, -0.9f), new(0.7f, 0.1f, 0.06f), DarkWood);
                break;
            case "grave":
                var moss = new Material("stone", new Color(0.5f, 0.52f, 0.48f));
                Shapes.Box(prop, "Stone", new(0f, 0.45f, -0.6f), new(0.7f, 0.9f, 0.14f), moss, solid: true);
                // Rounds off the headstone: a disc as wide and as thick as the slab, turned to
                // face the front and centred on its upper edge. The lower half disappears in the
                // slab and the upper half forms an arch up to 1.25.
                Shapes.Part(prop, "Top", PrimitiveShape.Cylinder, new(0f, 0.9f, -0.6f), new(0.7f, 0.14f, 0.7f), moss)
                    .transform.localRotation = MathX.Euler(90f, 0f, 0f);
                // The mound has no collider, so only the headstone blocks.
                Shapes.Box(prop, "Mound", new(0f, 0.08f, 0.3f), new(0.8f, 0.16f, 1.6f), new Material("grass", new Color(0.35f, 0.33f, 0.26f)));
                break;
        }
    }

    /// <summary>The names of a hiding place's two fronts: open while it waits, shut while the player hides inside.</summary>
    public const string FrontOpen = "FrontOpen";
    /// <summary>
    /// Both nodes exist under the wardrobe, locker, bed and curtain only. The other hiding places
    /// have neither, so a lookup by these names has to cope with finding nothing.
    /// </summary>
    public const string FrontShut = "FrontShut";

    /// <summary>
    /// The furniture of a hiding place, open towards the room so the player can step in. Its shut front has gaps
    /// (slats, louvres, a parting in the curtains) through which a hiding player watches the room.
    /// </summary>
    public static void HidingPlace(Transform place, string variant, float wallHeight)
    {
        switch (variant)
        {
            // The braces inside this case and the next ones give each its own scope; the sections
            // of a switch otherwise share one, and open, shut and drape would clash.
            case "wardrobe":
                {
                    // Back and sides block while the front has no collider, so the player can walk
                    // in. The doors are not solid either, open or shut.
                    Shapes.Box(place, "Back", new(0f, 1.1f, -0.85f), new(1.6f, 2.2f, 0.1f), DarkWood, solid: true);
                    Shapes.Box(place, "Left", new(-0.8f, 1.1f, -0.25f), new(0.1f, 2.2f, 1.2f), DarkWood, solid: true);
                    Shapes.Box(place, "Right", new(0.8f, 1.1f, -0.25f), new(0.1f, 2.2f, 1.2f), DarkWood, solid: true);
                    Shapes.Box(place, "Top", new(0f, 2.25f, -0.25f), new(1.7f, 0.1f, 1.3f), DarkWood);
                    var (open, shut) = Fronts(place);
                    Shapes.Box(open, "DoorLeft", new(-1.1f, 1.1f, 0.45f), new(0.06f, 2.1f, 0.7f), Wood);
                    Shapes.Box(open, "DoorRight", new(1.1f, 1.1f, 0.45f), new(0.06f, 2.1f, 0.7f), Wood);
                    // The two leaves, 0.74 wide and centred 0.38 off the middle, nearly meet: 0.02
                    // stays free between them.
                    foreach (var x in new[] { -0.38f, 0.38f })
                        SlattedLeaf(shut, new(x, 0f, 0.32f), new(0.74f, 2.1f), 0.1f, 2.1f, Wood);
                    break;
                }
            case "locker":
                {
                    Shapes.Box(place, "Back", new(0f, 1.05f, -0.85f), new(1f, 2.1f, 0.08f), Metal, solid: true);
                    Shapes.Box(place, "Left", new(-0.5f, 1.05f, -0.45f), new(0.06f, 2.1f, 0.8f), Metal, solid: true);
                    Shapes.Box(place, "Right", new(0.5f, 1.05f, -0.45f), new(0.06f, 2.1f, 0.8f), Metal, solid: true);
                    Shapes.Box(place, "Top", new(0f, 2.12f, -0.45f), new(1.06f, 0.06f, 0.86f), Metal);
                    var (open, shut) = Fronts(place);
                    Shapes.Box(open, "Door", new(0.85f, 1.05f, 0.1f), new(0.06f, 2f, 0.8f), Metal);
                    // Louvres at eye height, plain steel below.
                    Shapes.Box(shut, "Door", new(0f, 0.65f, -0.03f), new(1f, 1.2f, 0.03f), Metal);
                    // The slats begin at 1.25, exactly where the plain door ends (0.65 + 0.6). The
                    // stiles still run the full 2.1.
                    SlattedLeaf(shut, new(0f, 0f, -0.03f), new(1f, 2.1f), 1.25f, 2.05f, Metal);
                    break;
                }
            case "bed":
                {
                    Shapes.Box(place, "Frame", new(0f, 0.12f, -0.1f), new(1.3f, 0.24f, 1.8f), DarkWood, solid: true);
                    Shapes.Box(place, "Mattress", new(0f, 0.26f, -0.1f), new(1.2f, 0.06f, 1.7f), Cloth(new Color(0.75f, 0.7f, 0.62f)));
                    var drape = Cloth(new Color(0.45f, 0.12f, 0.1f));
                    foreach (var x in new[] { -0.65f, 0.65f })
                        Shapes.Box(place, "Drape", new(x, 1.15f, -0.1f), new(0.04f, 1.9f, 1.8f), drape);
                    Shapes.Box(place, "Canopy", new(0f, 2.15f, -0.1f), new(1.4f, 0.06f, 1.9f), DarkWood);
                    // The open front is left empty on purpose of the discard: an unoccupied bed
                    // simply shows no curtains at the foot.
                    var (_, shut) = Fronts(place);
                    Parted(shut, 0.8f, 1.3f, 0.24f, 2.1f, drape);
                    break;
                }
            case "curtain":
                {
                    // Keeps the rail 0.1 below a low ceiling and at 2.4 otherwise: walls of 2.3
                    // give 2.2, walls of 3 give 2.4. The drapes are measured from it.
                    var rail = MathF.Min(2.4f, wallHeight - 0.1f);
                    Shapes.Box(place, "Rail", new(0f, rail, 0f), new(1.8f, 0.04f, 1.8f), Metal);
                    var drape = Cloth(new Color(0.55f, 0.68f, 0.62f));
                    // Centre and height are chosen together so that the drape always hangs from
                    // the rail down to 0.2 above the floor: rail / 2 + 0.1 plus or minus rail / 2
                    // - 0.1.
                    Shapes.Box(place, "Back", new(0f, rail / 2f + 0.1f, -0.88f), new(1.8f, rail - 0.2f, 0.04f), drape);
                    Shapes.Box(place, "Left", new(-0.88f, rail / 2f + 0.1f, 0f), new(0.04f, rail - 0.2f, 1.8f), drape);
                    var (open, shut) = Fronts(place);
                    // The right side belongs to the fronts because its length changes: 1.4 while
                    // open, the full 1.8 when shut. No part of this hiding place is solid.
                    Shapes.Box(open, "Right", new(0.88f, rail / 2f + 0.1f, 0.2f), new(0.04f, rail - 0.2f, 1.4f), drape);
                    Shapes.Box(shut, "Right", new(0.88f, rail / 2f + 0.1f, 0f), new(0.04f, rail - 0.2f, 1.8f), drape);
                    Parted(shut, 0.86f, 1.72f, 0.1f, rail - 0.1f, drape);
                    break;
                }
            case "rack":
                // Costume rails on three sides on four posts, the costumes hanging from them.
                foreach (var (x, z) in new[] { (-0.8f, -0.8f), (0.8f, -0.8f), (-0.8f, 0.5f), (0.8f, 0.5f) })
                    Shapes.Box(place, "Post", new(x, 0.94f, z), new(0.04f, 1.88f, 0.04f), Metal, solid: true);
                // The flag tells the direction of the rail: true for the one at the back, which
                // runs along x, false for the side rails, which run along z. Size and spacing of
                // the costumes swap axes with it.
                foreach (var (x, z, along) in new[] { (0f, -0.8f, true), (-0.8f, -0.15f, false), (0.8f, -0.15f, false) })
                {
                    Shapes.Box(place, "Rail", new(x, 1.85f, z), along ? new(1.7f, 0.04f, 0.04f) : new(0.04f, 0.04f, 1.3f), Metal);
                    for (var k = -1; k <= 1; k++)
                    {
                        var at = along ? new Vector3(x + 0.5f * k, 1.15f, z) : new Vector3(x, 1.15f, z + 0.4f * k);
                        var size = along ? new Vector3(0.48f, 1.4f, 0.12f) : new Vector3(0.12f, 1.4f, 0.38f);
                        // Mixes rail and place into a colour index. The left rail gives 1, 2, 3,
                        // the back one 5, 0, 1 and the right one 2, 3, 4. The 6 keeps the sum
                        // positive: without it x = -0.8 and k = -1 would give -4, a negative
                        // remainder and an index out of range.
                        Shapes.Box(place, "Costume", at, size, Cloth(dyes[(int)(x * 4f + k + 6) % dyes.Length]));
                    }
                }
                break;
            case "drawer":
                // A steel body cooler with its door swung open: tray slots behind, room to stand.
                OpenBox(place, new(1.4f, 2.2f, 1.2f), Steel);
                // The trays fill only the rear, from z -0.85 to -0.25, while the box reaches
                // forward to 0.3.
                foreach (var y in new[] { 1.5f, 1.95f })
                    Shapes.Box(place, "Tray", new(0f, y, -0.55f), new(1.3f, 0.03f, 0.6f), Metal);
                Shapes.Box(place, "Door", new(-1.05f, 1.1f, 0.55f), new(0.06f, 2.1f, 0.7f), Steel).transform.localRotation = MathX.Euler(0f, -20f, 0f);
                break;
            default:
                PlaceHidingPlace(place, variant);
                break;
        }
    }

    /// <summary>The hiding places of the later places, built like the ones above: closed at the back and sides, open to the room.</summary>
    static void PlaceHidingPlace(Transform place, string variant)
    {
        // None of these cases calls Fronts, so they look the same whether or not someone hides
        // inside. An unknown name adds nothing.
        switch (variant)
        {
            case "vat":
                // Staves round a tall brewing vat, its front ones gone where the player squeezes in.
                for (var k = 0; k < 9; k++)
                {
                    // Angles are measured from the front, so the nine staves run from 100° to 260°
                    // round the back, with 180° straight behind. The 200° towards the room stay
                    // open.
                    var angle = 100f + 20f * k;
                    var rad = angle * MathX.Deg2Rad;
                    // Sine gives x and cosine z, and turning the stave by the same angle sets its
                    // broad face towards the middle. Neighbours are about 0.28 apart, so a width
                    // of 0.3 closes the joints.
                    Shapes.Box(place, "Stave", new(0.8f * MathF.Sin(rad), 1f, -0.3f + 0.8f * MathF.Cos(rad)), new(0.3f, 2f, 0.06f), DarkWood)
                        .transform.localRotation = MathX.Euler(0f, angle, 0f);
                }
                // The staves have no colliders; this wall and the two sides do the blocking in
                // their place and leave the front free.
                Shapes.Box(place, "Wall", new(0f, 1f, -0.98f), new(1.6f, 2f, 0.04f), DarkWood, solid: true);
                foreach (var x in new[] { -0.82f, 0.82f })
                    Shapes.Box(place, "Side", new(x, 1f, -0.6f), new(0.04f, 2f, 0.9f), DarkWood, solid: true);
                break;
            case "cupboard":
                var paint = new Material("metal", new Color(0.45f, 0.5f, 0.45f));
                Shapes.Box(place, "Back", new(0f, 1.1f, -0.85f), new(1.5f, 2.2f, 0.06f), paint, solid: true);
                foreach (var x in new[] { -0.75f, 0.75f })
                    Shapes.Box(place, "Side", new(x, 1.1f, -0.3f), new(0.06f, 2.2f, 1.1f), paint, solid: true);
                Shapes.Box(place, "Top", new(0f, 2.22f, -0.3f), new(1.56f, 0.06f, 1.16f), paint);
                Shapes.Box(place, "Shelf", new(0f, 1.95f, -0.55f), new(1.44f, 0.03f, 0.6f), paint);
                // Each pair is a position and a width, chosen so the boxes do not touch: they
                // cover -0.625 to -0.275, -0.2 to 0.3 and 0.35 to 0.65.
                foreach (var (x, w) in new[] { (-0.45f, 0.35f), (0.05f, 0.5f), (0.5f, 0.3f) })
                    Shapes.Box(place, "Box", new(x, 2.07f, -0.55f), new(w, 0.2f, 0.4f), Shapes.Plain(new Color(0.55f, 0.45f, 0.3f)));
                Shapes.Box(place, "Door", new(1.05f, 1.1f, 0.5f), new(0.05f, 2.1f, 0.7f), paint);
                break;
            case "bunk":
                // An iron bunk with its sheets hung down as a tent.
                foreach (var y in new[] { 0.45f, 1.6f })
                    Shapes.Box(place, "Mattress", new(0f, y, -0.3f), new(1.9f, 0.12f, 0.9f), Cloth(new Color(0.7f, 0.68f, 0.62f)));
                foreach (var x in new[] { -0.97f, 0.97f })
                    foreach (var z in new[] { -0.75f, 0.15f })
                        Shapes.Box(place, "Post", new(x, 1f, z), new(0.05f, 2f, 0.05f), Iron);
                var sheet = Cloth(new Color(0.62f, 0.6f, 0.55f));
                // Hangs from the upper mattress at 1.6 down to 0.5, near the lower one. The three
                // sheets are the bunk's only solid parts, and the side facing the room has none.
                Shapes.Box(place, "Sheet", new(0f, 1.05f, -0.8f), new(1.9f, 1.1f, 0.03f), sheet, solid: true);
                foreach (var x in new[] { -0.98f, 0.98f })
                    Shapes.Box(place, "Sheet", new(x, 1.05f, -0.3f), new(0.03f, 1.1f, 0.9f), sheet, solid: true);
                break;
            case "confessional":
                Shapes.Box(place, "Back", new(0f, 1.25f, -0.85f), new(1.7f, 2.5f, 0.08f), DarkWood, solid: true);
                foreach (var x in new[] { -0.85f, 0.85f })
                    Shapes.Box(place, "Side", new(x, 1.25f, -0.25f), new(0.08f, 2.5f, 1.25f), DarkWood, solid: true);
                Shapes.Box(place, "Roof", new(0f, 2.55f, -0.25f), new(1.9f, 0.1f, 1.4f), DarkWood);
                Shapes.Box(place, "Cornice", new(0f, 2.68f, 0.4f), new(1.9f, 0.16f, 0.1f), Wood);
                Shapes.Box(place, "Bench", new(0f, 0.45f, -0.6f), new(1.5f, 0.06f, 0.4f), Wood);
                // The bars are slightly thicker than the side panel and stand 0.02 out of its
                // outer face, which is what makes them visible.
                for (var k = 0; k < 4; k++)
                    Shapes.Box(place, "Grille", new(-0.86f, 1.2f + 0.12f * k, -0.3f), new(0.1f, 0.03f, 0.5f), Wood);
                Shapes.Box(place, "Curtain", new(-0.55f, 1.25f, 0.38f), new(0.5f, 2.2f, 0.03f), Cloth(new Color(0.4f, 0.08f, 0.1f)));
                break;
        }
    }

    /// <summary>
    /// Both nodes sit at the origin of the hiding place, so their parts use the same coordinates as
    /// the fixed furniture. Parts added to them appear and vanish together with the node.
    /// </summary>
    static (Transform open, Transform shut) Fronts(Transform place)
    {
        var open = Shapes.Node(place, FrontOpen, Vector3.Zero);
        var shut = Shapes.Node(place, FrontShut, Vector3.Zero);
        // Starts in the waiting state. Nothing in this class switches the fronts later; the code
        // that does has to change both, or the two fronts show at once.
        shut.SetActive(false);
        return (open.transform, shut.transform);
    }

    // A door leaf of horizontal slats between two stiles, slatted from one height to another, with gaps to see through.
    static void SlattedLeaf(Transform front, Vector3 at, Vector2 size, float from, float to, Material material)
    {
        // Slats repeat every 0.13. The position passed in lies at floor level in the middle of the
        // leaf, and both slat heights are measured from there.
        const float slat = 0.07f, gap = 0.06f, stile = 0.06f;
        foreach (var side in new[] { -1f, 1f })
            Shapes.Box(front, "Stile", at + new Vector3(side * (size.X - stile) / 2f, size.Y / 2f, 0f), new(stile, size.Y, 0.04f), material);
        // Half a slat is added so that the lowest edge, not the centre, starts at the given
        // height. The test looks at the centre, so the top slat may pass the upper limit by up to
        // half its height. From 1.25 to 2.05 the centres run from 1.285 to 1.935, six slats.
        for (var y = from + slat / 2f; y < to; y += slat + gap)
        {
            var louvre = Shapes.Box(front, "Slat", at + new Vector3(0f, y, 0f), new(size.X - 2f * stile, slat, 0.02f), material);
            // Tilts each slat about its long axis like a louvre; the openings between slats
            // remain.
            louvre.transform.localRotation = MathX.Euler(-25f, 0f, 0f);
        }
    }

    // Two curtains drawn across the front, a hand's breadth apart in the middle.
    static void Parted(Transform front, float z, float width, float gap, float height, Material drape)
    {
        // What is left after the gap is split between two curtains. Width 1.3 and gap 0.24 give
        // 0.53 each, centred at 0.385 either side, so they cover 0.12 to 0.65. The width has to be
        // larger than the gap, or the size turns negative.
        var half = (width - gap) / 2f;
        foreach (var side in new[] { -1f, 1f })
            Shapes.Box(front, "Curtain", new(side * (gap + half) / 2f, height / 2f + 0.05f, z), new(half, height, 0.04f), drape);
    }

    /// <summary>An upright piano against the wall; its figure sits at the keys facing it.</summary>
    public static void Piano(Transform piano)
    {
        Shapes.Box(piano, "Body", new(0f, 0.65f, -0.6f), new(1.5f, 1.3f, 0.6f), Shapes.Plain(new Color(0.06f, 0.05f, 0.05f)), solid: true);
        Shapes.Box(piano, "Keys", new(0f, 0.72f, -0.2f), new(1.3f, 0.05f, 0.25f), Shapes.Plain(new Color(0.9f, 0.88f, 0.8f)));
        // Body and stool are solid, but the strip between them, from z -0.3 to 0.2, is not.
        Shapes.Box(piano, "Stool", new(0f, 0.25f, 0.4f), new(0.6f, 0.5f, 0.4f), DarkWood, solid: true);
        // The looping sound is attached to the piano's own object rather than to one of its parts.
        Shapes.Sound(piano.gameObject, "piano_play", 0.6f, loop: true);
    }

    /// <summary>Back, sides and top of a cabinet standing against the wall, open at the front.</summary>
    static void OpenBox(Transform place, Vector3 size, Material material)
    {
        const float sheet = 0.08f;
        // The back always lies at z -0.9, so a deeper box grows into the room: a depth of 1.2 puts
        // the middle at -0.3 and the front edge at 0.3.
        var (middleY, middleZ) = (size.Y / 2f, -0.9f + size.Z / 2f);
        Shapes.Box(place, "Back", new(0f, middleY, -0.9f + sheet / 2f), new(size.X, size.Y, sheet), material, solid: true);
        foreach (var side in new[] { -1f, 1f })
            Shapes.Box(place, side < 0f ? "Left" : "Right", new(side * size.X / 2f, middleY, middleZ), new(sheet, size.Y, size.Z), material, solid: true);
        // The sides are centred on the given width and so stick out by half a sheet each; the top
        // is one sheet wider to cover them. It rests on their upper edge and is not solid.
        Shapes.Box(place, "Top", new(0f, size.Y + sheet / 2f, middleZ), new(size.X + sheet, sheet, size.Z + sheet), material);
    }

    /// <summary>
    /// The height is the full length from the floor, while halfX and halfZ are distances from the
    /// middle to the centre of a leg, so they should be a little less than half the top's size.
    /// </summary>
    static void Legs(Transform prop, float height, float halfX, float halfZ, Material material, float z = 0f)
    {
        // The four sign combinations give the corners; z moves the whole set and leaves the
        // spacing alone.
        foreach (var (x, dz) in new[] { (-halfX, -halfZ), (halfX, -halfZ), (-halfX, halfZ), (halfX, halfZ) })
            Shapes.Box(prop, "Leg", new(x, height / 2f, z + dz), new(0.06f, height, 0.06f), material);
    }

    // One invisible collider for a prop made of many thin parts.
    static void Blocker(Transform prop, Vector3 size, float z = 0f) =>
        Shapes.Node(prop, "Collider", new(0f, size.Y / 2f, z)).AddComponent<BoxCollider>().size = size;
}
