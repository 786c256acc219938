using System.Numerics;
using ManeDash.Game.Flow;
using ManeDash.Game.Levels.Construction;
using ManeDash.Game.Sprays;
using ManeDash.Platform.Rendering;
using ManeDash.Platform.Scene;

namespace ManeDash.Game.Hair.Pieces;

/// <summary>
/// A hair piece: a plump tuft of hair on a small white base, tagged "HairAdder", with the colour spray that gives the
/// tuft its colour (the plain group, gradient or rainbow authored for it; level start may deal it another).
/// </summary>
public sealed class HairPieceBuilder
{
    public const string BODY = "Body";

    private readonly TrackPalette palette;
    private readonly Material tuft;

    public HairPieceBuilder(TrackPalette palette)
    {
        this.palette = palette;
        tuft = TrackPalette.Glow("HairPiece", TrackPalette.Hex("#FFFFFF"), 0.25f);
    }

    public SceneObject Build(HairPiece piece, Transform parent)
    {
        var root = TrackParts.Empty(piece.Name, parent, piece.Position, TandrelUtil.HAIR_ADDER);
        float d = HairPiece.Radius * 2f;
        TrackParts.Box(root, new Vector3(d, HairPiece.Height * 2f, d), trigger: true);

        var body = TrackParts.Shape(BODY, root.Transform, TrackMeshes.Sphere, tuft, new Vector3(0f, 0.05f, 0f), new Vector3(d, HairPiece.Height * 0.9f, d * 0.8f));
        // Each renderer keeps the colour the spray gives it.
        body.Material = new Material(tuft);
        TrackParts.Shape("Curl", body.Transform, TrackMeshes.Sphere, tuft, new Vector3(0.25f, 0.35f, 0f), new Vector3(0.45f, 0.5f, 0.6f));
        TrackParts.Shape("Base", root.Transform, TrackMeshes.Cylinder, palette.Rim, new Vector3(0f, -HairPiece.Height / 2f + 0.03f, 0f),
            new Vector3(d * 1.1f, 0.06f, d * 1.1f));

        root.AddComponent(new HairColorSpray
        {
            midBodyRenderer = body,
            colorType = (HairColorType)(int)piece.ColorType,
            normalHairName = piece.NormalHairName,
            gradientHairName = piece.GradientHairName ?? default,
            rainBowHairName = piece.RainBowHairName ?? default,
        });
        return root;
    }
}
