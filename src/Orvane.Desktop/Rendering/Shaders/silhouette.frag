in vec3 fromEye;
in vec3 inShadowMap;
in vec4 color;
in vec3 shine;
out vec4 result;

// Where something solid hides it, a body shows as a figure of this colour, on every other pixel, so that what hides it
// shows between them. Faces toward the sky are lighter and faces seen edge-on darken to ink, so that its shape and
// outline read, not only its area. Being whole pixels or none, the figure looks the same however many of its own
// layers lie behind one another.
const vec3 FIGURE = vec3(0.36, 0.78, 1.0);
const vec3 INK = vec3(0.106, 0.082, 0.188);

void main() {
  if (((int(gl_FragCoord.x) + int(gl_FragCoord.y)) & 1) == 1)
    discard;
  vec3 normal = normalize(cross(dFdy(fromEye), dFdx(fromEye)));
  float facing = -dot(normal, normalize(fromEye));
  result = vec4(mix(INK, FIGURE * (0.85 + 0.15 * normal.y), smoothstep(0.1, 0.5, facing)), 1.0);
}
