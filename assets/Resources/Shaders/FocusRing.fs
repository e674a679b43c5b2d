#version 330

// The keyboard's focus ring: of the picture it is given (the focused button's art, drawn a little larger
// than the art) only a band along the edge of its shape, gold outside and a dark line inside, so that it
// reads even against art with a gold rim of its own. _ReachX and _ReachY are the band's width in texture
// coordinates; outside the texture counts as empty, so art that runs to the texture's edge gets its band too.
in vec2 fragTexCoord;
in vec4 fragColor;

uniform sampler2D texture0;
uniform vec4 colDiffuse;
uniform float _ReachX;
uniform float _ReachY;

out vec4 finalColor;

const int directions = 16;
const float goldShare = 0.6;
const vec3 ink = vec3(0.16, 0.07, 0.02);

float shapeAt(vec2 uv)
{
    if (uv.x < 0.0 || uv.x > 1.0 || uv.y < 0.0 || uv.y > 1.0)
        return 0.0;
    return smoothstep(0.25, 0.75, texture(texture0, uv).a);
}

void main()
{
    float inside = shapeAt(fragTexCoord);
    float nearEdge = inside;
    float inBand = inside;
    for (int i = 0; i < directions; i++)
    {
        float angle = 6.2831853 * float(i) / float(directions);
        vec2 step = vec2(cos(angle) * _ReachX, sin(angle) * _ReachY);
        nearEdge = min(nearEdge, shapeAt(fragTexCoord + step * goldShare));
        inBand = min(inBand, shapeAt(fragTexCoord + step));
    }

    float gold = inside * (1.0 - nearEdge);
    float dark = inside * nearEdge * (1.0 - inBand) * 0.7;
    vec4 tint = colDiffuse * fragColor;
    float alpha = gold + dark;
    vec3 rgb = alpha > 0.0 ? (tint.rgb * gold + ink * dark) / alpha : tint.rgb;
    finalColor = vec4(rgb, alpha * tint.a);
}
