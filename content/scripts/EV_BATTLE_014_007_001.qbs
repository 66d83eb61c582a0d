# The foot of the stair: a husk, a hound and a bladder under the girders; when one is left, the strider and the
# second hound join in. The walls close until the last of them falls.
set_enable_field_lock_collision 0 0 on on
set_enable_field_lock_collision 1 1 on on
indicator ENEMYCONTACT 0 0
set_chara_active 40 on
set_chara_active 41 on
wait 1s
set_chara_active 42 on
set_chara_control on
chara_num_wait 1
set_chara_active 43 on
set_chara_active 44 on
chara_num_wait 0
indicator COMBATEVAL 0 0
set_enable_field_lock_collision 0 0 off off
set_enable_field_lock_collision 1 1 off off
set_flag MISSION_TMP63 on
