in vec2 texel;
in vec4 tint;

uniform sampler2D page;

out vec4 pixel;

void main()
{
    pixel = texture(page, texel) * tint;
}
