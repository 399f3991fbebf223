// Puts back what stands still in a view as it was drawn and kept, with its depths and sunlight; or, over what something that
// moves can shade, puts its colours back again with the sunlight that the mover leaves it. Where nothing was kept, whatever is
// under it shows.
uniform sampler2D picture;
uniform sampler2D depths;
uniform sampler2D keptSun;
uniform sampler2D keptFacing;
uniform sampler2DShadow shadowMap;
uniform sampler2DShadow stillShadowMap;

out vec4 pixel;

vec3 unfolded(vec2 square)
{
    square = square * 2.0 - 1.0;
    vec3 direction = vec3(square, 1.0 - abs(square.x) - abs(square.y));
    vec2 signs = vec2(direction.x >= 0.0 ? 1.0 : -1.0, direction.y >= 0.0 ? 1.0 : -1.0);
    direction.xy = direction.z >= 0.0 ? direction.xy : (1.0 - abs(direction.yx)) * signs;
    return normalize(direction);
}

void main()
{
    // Every solid is opaque, so what is clear was never drawn; a depth can round to the farthest even where something was.
    ivec2 at = ivec2(gl_FragCoord.xy);
    pixel = texelFetch(picture, at, 0);
    if (pixel.a == 0.0)
    {
        discard;
    }

    float depth = texelFetch(depths, at, 0).r;
    vec3 sun = texelFetch(keptSun, at, 0).rgb;
#ifndef MOVERS
    gl_FragDepth = depth;
    pixel.rgb += sun;
#else
    // Found again as the surface found it: the same place on the shadow map, from the same point a little off the surface.
    vec2 clip = gl_FragCoord.xy / vec2(textureSize(depths, 0)) * 2.0 - 1.0;
    vec4 world = clipToWorld * vec4(clip, depth * 2.0 - 1.0, 1.0);
    vec3 facing = unfolded(texelFetch(keptFacing, at, 0).rg);
    vec3 place = (worldToShadow * vec4(world.xyz / world.w + facing * (shadowTexelWidth * 1.3), 1.0)).xyz;

    // What moves only ever darkens the map, so where it stood in the sun before, the share of that sun which is left. Both
    // are looked up afresh: the place found again differs from the surface's own by a rounding, which can move a surface's
    // own depth to either side of what the map holds for it, but moves both alike.
    float before = sunlight(stillShadowMap, place);
    float now = sunlight(shadowMap, place);
    pixel.rgb += sun * (before > 0.0 ? now / before : 1.0);
#endif
}
