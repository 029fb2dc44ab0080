#version 330

// Television noise over a watched camera's picture. _Value is the strength the effect sends:
// about -0.3 at rest (a faint, steady grain), whole numbers from -50 to 4 in a burst (the
// picture torn and drowned in static). _Value2 is the speed of the rolling bar, _Value3 its
// weight, _Value4 the grain's scale; Texture2 is a tiling noise picture. The grain, the torn rows
// and the scan lines follow the pixels on screen (gl_FragCoord), so they look the same whatever
// resolution the camera's picture is drawn at.

in vec2 fragTexCoord;
in vec4 fragColor;

uniform sampler2D texture0;
uniform sampler2D Texture2;
uniform float _TimeX;
uniform float _Value;
uniform float _Value2;
uniform float _Value3;
uniform float _Value4;
// Still sent by the effect (the source picture's size); the grain no longer reads it.
uniform vec4 _ScreenResolution;

out vec4 finalColor;

// Arithmetic only: a sine per call costs software GL a long polynomial on every pixel.
float hash(vec2 p)
{
    vec3 q = fract(vec3(p.xyx) * 0.1031);
    q += dot(q, q.yzx + 33.33);
    return fract((q.x + q.y) * q.z);
}

void main()
{
    vec2 uv = fragTexCoord;
    vec2 pixel = gl_FragCoord.xy;
    float strength = clamp(abs(_Value) / 14.0, 0.05, 1.0);

    // Rows tear sideways in a burst, a few lines at a time.
    float row = floor(pixel.y / 3.0);
    float tick = floor(_TimeX * 24.0);
    float tear = (hash(vec2(row, tick)) - 0.5) * 0.12 * strength * strength;
    tear *= step(0.55, hash(vec2(floor(row / 9.0), tick)));

    // A bright bar rolls up the screen; the picture under it sways.
    float roll = fract(uv.y * 0.8 + _TimeX * _Value2);
    float bar = smoothstep(0.0, 0.08, roll) * (1.0 - smoothstep(0.08, 0.2, roll));
    uv.x += tear + bar * _Value3 * 0.015;

    vec3 picture = texture(texture0, uv).rgb;
    // A monochrome security feed, slightly green.
    float luma = dot(picture, vec3(0.3, 0.59, 0.11));
    vec3 feed = mix(picture, vec3(luma) * vec3(0.85, 1.0, 0.9), 0.55);

    vec2 grainUv = pixel / (256.0 * max(_Value4, 0.01)) + vec2(_TimeX * 7.31, _TimeX * 3.17);
    float grain = texture(Texture2, grainUv).r;
    float sparkle = hash(pixel + vec2(_TimeX * 61.0, _TimeX * 17.0));
    float snow = mix(grain, sparkle, 0.6);

    // The burst's sign tints the snow: negative cold green, positive a sick amber.
    vec3 tint = _Value < 0.0 ? vec3(0.78, 1.0, 0.86) : vec3(1.0, 0.82, 0.66);
    vec3 color = mix(feed, vec3(snow) * tint, strength * 0.9);
    color += bar * _Value3 * (0.5 + strength);

    float scan = 0.88 + 0.12 * sin(pixel.y * 3.14159);
    vec2 centered = fragTexCoord - 0.5;
    color *= scan * (1.0 - dot(centered, centered) * 0.9);
    finalColor = vec4(color, 1.0);
}
