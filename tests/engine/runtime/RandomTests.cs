/*
 * Checks that cosmetic random draws leave the seeded gameplay sequence alone, by replaying one
 * seed with and without such draws in between.
 */
namespace Umbrawake.Tests;

public sealed class RandomTests
{
    [Fact]
    public void Cosmetic_draws_leave_the_gameplay_numbers_as_they_were()
    {
        float[] Gameplay(int cosmeticDrawsBetween)
        {
            Rng.Seed(7);
            var drawn = new float[8];
            for (int i = 0; i < drawn.Length; i++)
            {
                for (int draw = 0; draw < cosmeticDrawsBetween; draw++)
                    _ = Rng.Cosmetic.InsideUnitCircle;
                drawn[i] = Rng.Range(0f, 1f);
            }
            return drawn;
        }

        Assert.Equal(Gameplay(0), Gameplay(5));
        // Gameplay has run twice by now, so 8 shows that seeding restarts the count and that the
        // 40 cosmetic draws are not in it.
        Assert.Equal(8, Rng.Gameplay.Draws);
        Assert.NotEqual(Gameplay(0), (float[])[.. Enumerable.Range(0, 8).Select(_ => Rng.Cosmetic.Value)]);
    }
}
