/*
 * Adds a person's hair to a figure's head. Figure.Model calls Add inside its head scope, so the
 * points from Skull are measured from the head's middle. A receding head gets a wreath and nothing
 * more; other styles get a shell down to the hairline, and most lay locks or curls over it. A cap
 * thins the shell, drops the fringe and lowers the ponytail.
 */
namespace Forecourt.Content.Art.People.Figures;

/// <summary>Hair is a shell down to a hairline, with fat tapered locks for the silhouette.</summary>
internal sealed class Hairdo(Figure figure)
{
    /// <summary>
    /// Pairs of an angle from the nose, 0 to PI, and the hairline's height there: 0.72 over the
    /// brow, -0.6 at the nape. One half serves both sides, because lookups take Abs(around).
    /// </summary>
    private static readonly Profile ShortLine = new(0, 0.72f, 0.8f, 0.64f, 1.25f, 0.05f, 1.55f, 0.14f, 2, -0.4f, PI, -0.6f);
    private static readonly Profile LongLine = new(0, 0.68f, 0.7f, 0.54f, 1.2f, 0.1f, 1.6f, 0.1f, 2, -0.5f, PI, -0.7f);

    private readonly Person _person = figure.Person;
    private readonly Finish _hair = figure.Person.Hair;

    private Profile Hairline => _person.IsWoman ? LongLine : ShortLine;
    private bool IsUnderCap => _person.Cap is not null;

    /// <summary>The thickness of a lock along its length.</summary>
    public static float Lock(float along) => Sin(Lerp(0.35f, PI, along));

    public void Add()
    {
        figure.Follow(Bone.Head);
        if (_person.Hairstyle == Hairstyle.Receding)
        {
            AddWreath();
            return;
        }

        AddShell();
        Action? style = _person.Hairstyle switch
        {
            Hairstyle.Quiff => AddQuiff,
            Hairstyle.Curls => AddCurls,
            Hairstyle.Ponytail => AddPonytail,
            Hairstyle.Bun => AddBun,
            Hairstyle.Bob => () => AddCurtain(length: 0.15f, parting: -0.45f),
            Hairstyle.Flowing => () => AddCurtain(length: 0.27f, parting: 0.15f),
            _ => null,
        };
        style?.Invoke();
    }

    private void AddShell() => figure.Patch(30, 7, (u, v) =>
    {
        // Under a cap the hair is 0.013 thick, which fits inside Headwear's CapLift of 0.028;
        // uncovered, it grows from 0.014 to 0.042 at the crown.
        float around = Skull.Around(u), thickness = IsUnderCap ? 0.013f : 0.014f + 0.028f * v;
        // The row at v = 0 sinks 0.006 into the skin, while the next, at 1/7, sits almost on the
        // hairline at full thickness, so the shell's edge shows no gap.
        return Skull.At(around, Lerp(Hairline[Abs(around)], 1.57f, (v - 0.14f) / 0.86f), v == 0 ? -0.006f : thickness);
    }, _hair);

    private void AddWreath()
    {
        for (int row = 0; row < 3; row++)
        {
            // Rows run from beside one ear round the back to the other, at 0.3, 0.06 and -0.18 up;
            // with no shell beneath, the crown stays bare.
            float up = 0.3f - row * 0.24f, from = 1.15f + row * 0.25f;
            figure.Cord(
                t => Skull.At(Lerp(from, Tau - from, t), up - 0.12f * Sin(t * PI), 0.002f),
                steps: 18,
                0.04f,
                _hair,
                t => Sqrt(Abs(Sin(t * PI))));
        }
    }

    private void AddQuiff()
    {
        for (int i = 0; i < 5; i++)
        {
            float from = -0.75f + i * 0.1f, to = 0.75f + i * 0.32f, up = 0.74f + i * 0.15f;
            figure.Cord(t => Skull.At(Lerp(from, to, t), up + 0.1f * Sin(t * PI), 0.015f + t * 0.04f), 8, 0.047f, _hair, Lock);
        }
    }

    private void AddCurls()
    {
        const float GoldenAngle = 2.39996f;
        int count = figure.Detailed ? 74 : 34;
        float size = (_person.IsWoman ? 0.068f : 0.046f) * (figure.Detailed ? 1 : 1.3f);
        for (int i = 0; i < count; i++)
        {
            // Turning by the golden angle, with even steps in the sine of the height, spreads the
            // curls evenly over the sphere. Subtracting PI gives -PI..PI, so that Abs(around)
            // stays within the hairline's 0..PI.
            float around = Wrap(i * GoldenAngle, Tau) - PI, up = Asin(Lerp(1, -0.6f, (i + 0.5f) / count));
            float clearance = up - Hairline[Abs(around)];
            float volume = _person.IsWoman ? 0.03f + 0.045f * Smooth(0, 0.5f, clearance) : 0.02f;
            // The count is of tries, not of curls: places 0.1 or less above the hairline are
            // dropped, which keeps the face clear.
            if (clearance > 0.1f)
                figure.Ball(Skull.At(around, up, volume), new(size), _hair * (1 + i % 3 * 0.14f), 8);
        }
    }

    private void AddFringe(float parting)
    {
        for (int i = 0; i < (figure.Detailed ? 3 : 2) && !IsUnderCap; i++)
        {
            float layer = i;
            foreach (float side in Skeleton.Sides)
            {
                float end = side * (1.28f + layer * 0.12f);
                figure.Cord(
                    t => Skull.At(Lerp(parting, end, t), Lerp(0.87f + layer * 0.2f, -0.05f + layer * 0.2f, t * t), 0.012f),
                    steps: 9,
                    0.04f,
                    _hair,
                    Lock);
            }
        }
    }

    private void AddPonytail()
    {
        AddFringe(parting: 0.3f);
        // A capped head ties its tail at 0.2 up, just below the cap's back edge at 0.28.
        Vector3 band = IsUnderCap ? Skull.At(PI, 0.2f, 0.02f) : Skull.At(PI, 0.8f, 0.04f);
        figure.Ball(band, new(0.048f), Palette.Coral);

        // The tail gets its own bone so that it can move apart from the head. Follow leaves the
        // origin alone, so points still count from the head's middle.
        figure.Follow(Bone.Hair);
        Profile rise = new(0, 0, 0.22f, 0.07f, 0.55f, -0.06f, 1, -0.36f), reach = new(0, 0, 0.25f, 0.09f, 0.55f, 0.15f, 1, 0.08f);
        figure.Cord(t => band + new Vector3(t * 0.13f, rise[t], -reach[t]), 14, 0.078f, _hair, Lock);
    }

    private void AddBun()
    {
        AddFringe(parting: 0);
        figure.Ball(Skull.At(PI, 1.2f, 0.035f), new(0.068f, 0.03f, 0.068f), _person.Top.Color);
        figure.Ball(Skull.At(PI, 1.2f, 0.1f), new(0.088f, 0.075f, 0.088f), _hair, 14);
    }

    private void AddCurtain(float length, float parting)
    {
        AddFringe(parting);
        int locks = figure.Detailed ? 13 : 7;
        // The light version has 7 locks for 13 and makes them thicker, 0.08 for 0.052, to cover
        // the same arc.
        foreach (float around in Steps(1.3f, Tau - 1.3f, locks - 1))
        {
            Vector3 outward = Skull.Normal(around, 0);
            figure.Cord(Strand, 9, figure.Detailed ? 0.052f : 0.08f, _hair, t => Sqrt(Abs(Sin(Lerp(0.3f, PI, t)))));

            // Over the crown to eye level, then hanging, with a slight curl inwards.
            Vector3 Strand(float t)
            {
                float hanging = InverseLerp(0.45f, 1, t);
                return Skull.At(around, Lerp(1, 0, t / 0.45f), 0.01f) - new Vector3(0, length * 1.2f * hanging, 0)
                    + outward * (0.02f * Sin(hanging * PI) - 0.02f * hanging);
            }
        }
    }
}
