/*
 * Checks how lit surface shaders are picked and written for a given number of lights and cones.
 * Slot maps specular, fog and the two counts to an index, and Fragment writes the source with a
 * HAS_CONE test to match. Up to UnrolledLights each pair of counts has its own variant; above that
 * a single loop variant serves them all.
 */
using WexaVelm.Desktop.Rendering;

namespace WexaVelm.Game.Tests.Rendering;

public sealed class SurfaceVariantsTests
{
    // Two variants in one slot would draw a surface with the other's lights or cones.
    [Fact]
    public void Every_unrolled_light_and_cone_count_has_a_slot_of_its_own_and_longer_lists_share_the_loop()
    {
        var seen = new Dictionary<int, string>();
        foreach (var specular in new[] { false, true })
        {
            foreach (var fog in new[] { false, true })
            {
                for (var lights = 0; lights <= LitShaderSource.UnrolledLights; lights++)
                {
                    // The lights with a cone are part of the light count, so there are never more
                    // cones than lights here.
                    for (var cones = 0; cones <= lights; cones++)
                    {
                        var slot = SurfaceShaders.Slot(specular, fog, lights, cones);
                        Assert.InRange(slot, 0, SurfaceShaders.Slots - 1);
                        Assert.True(seen.TryAdd(slot, $"{specular} {fog} {lights} {cones}"), $"slot {slot} taken by {seen.GetValueOrDefault(slot)}");
                    }
                }
                var loop = SurfaceShaders.Slot(specular, fog, LitShaderSource.UnrolledLights + 1, 0);
                Assert.True(seen.TryAdd(loop, $"{specular} {fog} loop"));
                // Past the unrolled limit neither count matters: the longest list with 5 cones
                // lands in the same slot.
                Assert.Equal(loop, SurfaceShaders.Slot(specular, fog, LitShaderSource.MaxLights, 5));
            }
        }
        // With each slot in range and taken once, an equal count means that none is left over.
        Assert.Equal(SurfaceShaders.Slots, seen.Count);
    }

    // The unrolled loop works the cone out only from this index on (the lights with one are put last).
    [Theory]
    [InlineData(4, 0, "(k >= 4)")]
    [InlineData(4, 1, "(k >= 3)")]
    [InlineData(4, 4, "(k >= 0)")]
    [InlineData(2, 9, "(k >= 0)")]
    public void An_unrolled_variant_leaves_the_cone_out_of_the_lights_before_the_spots(int lights, int cones, string test)
    {
        // The limit is lights minus cones, not below 0: 4 lights with 1 cone give 3, and 2 lights
        // with 9 cones give 0.
        Assert.Contains($"#define HAS_CONE(k) {test}\n", LitShaderSource.Fragment(specular: false, fog: true, lights, cones));
        Assert.Contains("#define HAS_CONE(k) true\n", LitShaderSource.Fragment(specular: false, fog: true, null));
    }
}
