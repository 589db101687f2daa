/*
 * Photographs one car from a fixed camera as each workshop job would leave it half done. Sprayed
 * blends two textures along a wavy edge into a new one, and the local Shoot puts that on the car
 * and takes the picture.
 */
using Forecourt.Autoplay.Harness;
using Forecourt.Content.Art.Cars;
using Forecourt.Content.Art.Cars.Looks;

namespace Forecourt.Autoplay.Gallery.Art.Cars;

/// <summary>A car half way through each stage of the workshop, from where the player would stand.</summary>
public sealed class CarStagesExhibit : IExhibit
{
    public string Name => "art-cars-stages";

    public void Show(Playtest play)
    {
        CarModel car = Turntable.Place("sedan_2");
        CarLook look = car.Look;
        play.View(eye: new(3.4f, 1.6f, -2.4f), target: new(0, 0.6f, -0.35f), fov: 36);
        play.Shot("fresh");

        // An edge at -5 lies far behind the car, so the primer covers all the rust. This is the
        // starting point for the paint shot and is not photographed itself.
        Texture primed = Sprayed(car, look.CleanedWithRustTexture, Coatings.Primer, look.RustMask, upTo: -5);
        Shoot("rust", Sprayed(car, look.CleanedWithRustTexture, Coatings.Primer, look.RustMask));
        Shoot("paint", Sprayed(car, primed, look.FinalTexture, look.RustMask));
        car.Glass.Material = look.WindShieldDirtyMaterial;
        Shoot("foam", Sprayed(car, look.DirtyTextureWithoutRust, Coatings.Foam));
        Shoot("wash", Sprayed(car, Sprayed(car, look.DirtyTextureWithoutRust, Coatings.Foam, upTo: -5), look.FinalTexture));

        void Shoot(string stage, Texture texture)
        {
            Turntable.Dress(car, texture);
            play.Shot(stage);
        }
    }

    /// <summary>Coats the car from its nose back to a wavy line.</summary>
    private static Texture Sprayed(CarModel car, Texture before, Texture coat, Texture? mask = null, float upTo = 0.3f)
    {
        // Works on a copy, because the textures of the look are used again for later stages.
        Texture after = before.Copy();
        // The bonnet is offset by its place on the car, so that the edge runs on unbroken from
        // body to bonnet.
        var map = new SurfaceMap(after.Width, (car.Skin.Mesh!, default), (car.Bonnet.Mesh!, car.Bonnet.Owner.LocalPosition));
        // Texels where the mask is 0 keep their old colour. Without a mask the comparison is null
        // != 0, which is true, so every texel is coated.
        foreach (SurfaceTexel texel in map.Tiles.SelectMany(tile => tile.Texels).Where(texel => mask?.Texels[texel.Index] != 0))
        {
            // Splits the index into row and column: at a width of 256, index 515 is row 2, column
            // 3.
            var (y, x) = Math.DivRem(texel.Index, after.Width);
            // Goes from 0 to 1 over a band 0.2 deep. At height 0 with upTo 0.3, the coat is full
            // from Z 0.4 forward and absent behind 0.2; the sine moves that edge by up to 0.3 with
            // height.
            float amount = Smooth(-0.1f, 0.1f, texel.Position.Z - upTo + 0.3f * MathF.Sin(texel.Position.Y * 7));
            // The remainder repeats a coat that is smaller than the car's texture.
            after[x, y] = Lerp(before[x, y], coat[x % coat.Width, y % coat.Height], amount);
        }
        return after;
    }
}
