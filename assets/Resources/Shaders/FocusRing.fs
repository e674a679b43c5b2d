#version 330

// The keyboard's focus ring: of the picture it is given (the focused button's art, drawn a little larger
// than the button) only a band along the edge of its shape, in the image's colour. _ReachX and _ReachY are
// the band's width in texture coordinates; outside the texture counts as empty, so art that runs to the
// texture's edge still gets its band there.
in vec2 fragTexCoord;
in vec4 fragColor;

uniform sampler2D texture0;
uniform vec4 colDiffuse;
uniform float _ReachX;
uniform float _ReachY;

out vec4 finalColor;

const int directions = 16;

float shapeAt(vec2 uv)
{
    if (uv.x < 0.0 || uv.x > 1.0 || uv.y < 0.0 || uv.y > 1.0)
        return 0.0;
    return smoothstep(0.25, 0.75, texture(texture0, uv).a);
}

void main()
{
    float inside = shapeAt(fragTexCoord);
    float least = inside;
    for (int i = 0; i < directions; i++)
    {
        float angle = 6.2831853 * float(i) / float(directions);
        least = min(least, shapeAt(fragTexCoord + vec2(cos(angle) * _ReachX, sin(angle) * _ReachY)));
    }

    vec4 tint = colDiffuse * fragColor;
    finalColor = vec4(tint.rgb, tint.a * inside * (1.0 - least));
}
