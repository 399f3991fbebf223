uniform sampler2DShadow shadowMap;

FACE in vec4 shadeAndAlpha;
FACE in vec3 sunlit;
in float fogged;
in vec3 shadowPlace;
out vec4 pixel;

#ifdef TEXTURED
uniform sampler2D picture;
in vec2 uv;
#endif

void main()
{
    vec4 colour = vec4(shadeAndAlpha.rgb, 1.0);
    float fog = saturated(fogged);
#ifdef LIT
    colour.rgb += sunlit * sunlight(shadowMap, shadowPlace);
#endif
#ifdef TEXTURED
    colour *= texture(picture, uv);
#endif
#ifdef ADDITIVE
    pixel = vec4(colour.rgb * (shadeAndAlpha.a * (1.0 - fog)), 0.0);
#else
    pixel = vec4(mix(colour.rgb, haze.rgb * skyTint.rgb * colour.a, fog), colour.a) * shadeAndAlpha.a;
#endif
}
