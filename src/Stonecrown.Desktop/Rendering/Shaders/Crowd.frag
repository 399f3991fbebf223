// Puts the crowds drawn beside the frame into it, wherever they lie nearer than what it holds there.
uniform sampler2D picture;
uniform sampler2D depths;

out vec4 pixel;

void main()
{
    ivec2 texel = ivec2(gl_FragCoord.xy);
    float depth = texelFetch(depths, texel, 0).r;
    if (depth >= 1.0)
    {
        discard;
    }

    pixel = texelFetch(picture, texel, 0);
    gl_FragDepth = depth;
}
