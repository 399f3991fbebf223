layout(location = 0) in vec3 position;
layout(location = 1) in vec3 normal;
layout(location = 2) in vec4 paint;
layout(location = 3) in vec4 uvGlowSway;
layout(location = 4) in mat3x4 toWorld;
layout(location = 7) in vec4 tint;
layout(location = 8) in vec4 highlight;

// Faces are flat, so they are lit here and a pixel only has to choose between sun and shade.
FACE out vec4 shadeAndAlpha;
FACE out vec3 sunlit;
out float fogged;
out vec3 shadowPlace;
#if defined(LIT) && defined(FACETED)
// A faceted face's corners are shared with the faces beside it, and only its last one knows which way it faces, so the lift
// off the surface is handed to the face as it is and only the point beneath it is stepped across.
flat out vec3 shadowLift;
#endif
#if defined(KEPT)
FACE out vec3 litFacing;
#endif
#if defined(SEA)
out vec4 groundShoreDepth;
#elif defined(TEXTURED)
out vec2 uv;
#endif

void main()
{
    vec3 world = vec4(position, 1.0) * toWorld;
    float gust = seconds * 0.35 + dot(world, vec3(0.06, 0.03, 0.045));
    vec3 wind = vec3(wave(gust), 0.0, wave(gust * 1.7 + 0.3)) * (uvGlowSway.w * 0.75);
    gl_Position = worldToClip * vec4(world + wind, 1.0);

    vec4 colour = paint * tint;
    float depth = dot(depthPlane, vec4(world, 1.0));
    vec3 shade = colour.rgb;
    vec3 sunny = vec3(0.0);
    shadowPlace = vec3(0.0);
#if defined(LIT)
    mat3 turn = mat3(toWorld);
    vec3 stretch = turn[0] * turn[0] + turn[1] * turn[1] + turn[2] * turn[2];
    vec3 facing = normalize((normal / max(stretch, 1e-12)) * turn);

    // The sky lights what faces up; what faces down gets the ground's warmer, dimmer light.
    vec3 skylight = ambient.rgb * mix(vec3(0.98, 0.84, 0.68), vec3(1.04), facing.y * 0.35 + 0.65);
    float glow = uvGlowSway.z;
    float towardsSun = dot(facing, toSun.xyz);
    shade *= mix(skylight * (1.04 + 0.12 * min(towardsSun, 0.0)), vec3(1.08), glow);
    sunny = colour.rgb * sun.rgb * (saturated(towardsSun) * (1.36 - 0.6 * towardsSun) * (1.0 - glow));

    // Shadows are cast without the wind, and looked up a little off the surface so that it doesn't shade itself.
    vec3 lift = facing * (shadowTexelWidth * 1.3);
#if defined(FACETED)
    shadowPlace = (worldToShadow * vec4(world, 1.0)).xyz;
    shadowLift = mat3(worldToShadow) * lift;
#else
    shadowPlace = (worldToShadow * vec4(world + lift, 1.0)).xyz;
#endif
#if defined(KEPT)
    litFacing = facing;
#endif
#elif defined(SEA)
    shadowPlace = (worldToShadow * vec4(world, 1.0)).xyz;
    groundShoreDepth = vec4(world.xz, uvGlowSway.x, depth);
#endif
#if defined(KEPT) && !defined(LIT)
    litFacing = vec3(0.0, 1.0, 0.0);
#endif
#if defined(TEXTURED) && !defined(SEA)
    uv = uvGlowSway.xy;
#endif
    shadeAndAlpha = vec4(mix(shade, highlight.rgb, highlight.a), colour.a);
    sunlit = sunny * (1.0 - highlight.a);
    fogged = (depth - fogStart) * fogPerUnit;
}
