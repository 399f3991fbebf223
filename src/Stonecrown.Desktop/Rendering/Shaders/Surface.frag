uniform sampler2DShadow shadowMap;

FACE in vec4 shadeAndAlpha;
FACE in vec3 sunlit;
in float fogged;
in vec3 shadowPlace;
#if defined(LIT) && defined(FACETED)
flat in vec3 shadowLift;
#endif
layout(location = 0) out vec4 pixel;

#ifdef KEPT
// Drawn to be kept: the colour without the sun, and beside it the sunlight that it holds after the fog and which way it faces,
// so that the shadows of what moves can take that sunlight away again later. Apart, neither is cut off where the sum is too
// bright to show.
FACE in vec3 litFacing;
layout(location = 1) out vec4 sunPart;
layout(location = 2) out vec4 facingPart;

// A direction folded into a square, the upper half in the middle and the lower in the corners.
vec2 octahedral(vec3 direction)
{
    vec3 folded = direction / (abs(direction.x) + abs(direction.y) + abs(direction.z));
    vec2 signs = vec2(folded.x >= 0.0 ? 1.0 : -1.0, folded.y >= 0.0 ? 1.0 : -1.0);
    vec2 square = folded.z >= 0.0 ? folded.xy : (1.0 - abs(folded.yx)) * signs;
    return square * 0.5 + 0.5;
}
#endif

#ifdef TEXTURED
uniform sampler2D picture;
in vec2 uv;
#endif

void main()
{
    vec4 colour = vec4(shadeAndAlpha.rgb, 1.0);
    float fog = saturated(fogged);
#ifdef LIT
#if defined(FACETED)
    float light = sunlight(shadowMap, shadowPlace + shadowLift);
#else
    float light = sunlight(shadowMap, shadowPlace);
#endif
#ifndef KEPT
    colour.rgb += sunlit * light;
#endif
#endif
#ifdef TEXTURED
    colour *= texture(picture, uv);
#endif
#ifdef ADDITIVE
    pixel = vec4(colour.rgb * (shadeAndAlpha.a * (1.0 - fog)), 0.0);
#else
    pixel = vec4(mix(colour.rgb, haze.rgb * skyTint.rgb * colour.a, fog), colour.a) * shadeAndAlpha.a;
#endif
#ifdef KEPT
#ifdef LIT
    sunPart = vec4(sunlit * (light * (1.0 - fog) * shadeAndAlpha.a), 1.0);
#else
    sunPart = vec4(0.0);
#endif
    facingPart = vec4(octahedral(litFacing), 0.0, 1.0);
#endif
}
