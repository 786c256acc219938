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

        // One mesh for tuft, curl and base; the tuft's material is the piece's own, for the colour the spray gives it.
        var body = TrackParts.Shape(BODY, root.Transform, TrackMeshes.HairPiece, tuft, Vector3.Zero, Vector3.One);
        body.SharedMaterials = [tuft, tuft, palette.Rim];
        body.Material = new Material(tuft);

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
