layout(location = 0) in vec3 position;
layout(location = 1) in vec4 surface;
layout(location = 2) in vec4 extra; // the edge in the strip of sprites, v, cover, opacity

uniform mat4 worldToClip;
uniform float cells;

out vec2 uv;
out vec4 color;

void main() {
  uv = vec2(extra.x * 255.0 / cells, extra.y);
  color = vec4(surface.rgb * extra.w, extra.z);
  gl_Position = worldToClip * vec4(position, 1.0);
}
